namespace Tidewick;

/// <summary>Keeps a button at scale zero until its own show animation grows it.</summary>
public class ButtonUpAnimFix : Component
{
    protected override void OnEnable() => Owner.LocalScale = Vector3.Zero;

    protected override void OnDisable() => Owner.LocalScale = Vector3.Zero;
}
