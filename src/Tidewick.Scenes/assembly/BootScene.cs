namespace Tidewick.Scenes;

/// <summary>The scene "Load".</summary>
public sealed class BootScene : SceneDraft
{
    public BootScene() => Kept = Add(new SceneObject("Kept", new KeepLoaded(), Dependences));

    /// <summary>Survives map travel, and is made anew around a visit.</summary>
    public SceneObject Kept { get; }

    /// <summary>Kept too, but switched on only after the first map has started.</summary>
    public SceneObject Dependences { get; } = new SceneObject("Dependences").Inactive();

    sealed class KeepLoaded : Component
    {
        protected override void OnCreate() => Owner.KeepAcrossLoads();
    }
}
