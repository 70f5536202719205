namespace Tidewick;

/// <summary>Stands in for a heavy object until <see cref="AsyncLoaderManager"/> gets round to creating it.</summary>
public class AsyncLoader : Component
{
    public SceneObject objectToLoad;

    public void Load() => Stage.Copy(objectToLoad, Owner.Parent).LocalPosition = Vector3.Zero;

    protected override void OnStart() => AsyncLoaderManager.instance.asyncs.Add(this);
}
