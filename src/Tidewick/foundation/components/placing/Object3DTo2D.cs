namespace Tidewick;

/// <summary>Lowers its object by its depth, so that what stands nearer the bottom of the screen draws on top.</summary>
public class Object3DTo2D : Component
{
    public bool destroyAfter;
    public bool isStatic = true;

    float startHeight;

    protected override void OnStart() => startHeight = Owner.Position.Y;

    protected override void OnLateUpdate()
    {
        Owner.Position = Owner.Position.WithY(startHeight - Owner.Position.Z);
        if (!isStatic)
            return;
        if (destroyAfter)
            Destroy();
        else
            Enabled = false;
    }
}
