namespace Tidewick;

/// <summary>Removes an object that only serves while the scene is being authored.</summary>
public class DestroyOnStart : Component
{
    protected override void OnStart() => Owner.Destroy();
}
