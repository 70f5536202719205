/*
 * Registers cameras and renderers for the drawing half of the class, and sends visibility hooks to
 * objects that listen for them. ReportVisibility takes a snapshot of the camera views, starts
 * watching newcomers, then compares what is seen now with what each watched renderer was last
 * told. IsSeen reads that same snapshot, so between reports it answers for the cameras as they
 * last stood.
 */
namespace Tidewick.Engine;

/// <summary>Knows the enabled cameras and renderers, and tells objects when they come into view and leave it.</summary>
sealed partial class GraphicsSystem : IFrameSystem
{
    static readonly Hooks Visibility = default(Hooks).With(Hook.BecameVisible).With(Hook.BecameInvisible);

    readonly List<Camera> cameras = [];
    readonly HashSet<Renderer> renderers = [];
    readonly List<Renderer> newcomers = [];

    /// <summary>The few renderers whose objects want to hear of their visibility, and what they were last told.</summary>
    readonly Dictionary<Renderer, bool> watched = [];

    readonly List<Renderer> changed = [];
    readonly List<(Box Ground, Camera Camera)> views = [];
    Camera? mainCamera;

    public IGraphicsDevice? Device { get; set; }

    public bool IsReleaseDue { get; set; }

    /// <summary>
    /// The search result is cached until the camera is gone or another is added; while none is
    /// found, each call searches again.
    /// </summary>
    public Camera? MainCamera => mainCamera.Exists() ? mainCamera : mainCamera = FindMainCamera();

    public void Add(Camera camera)
    {
        cameras.Add(camera);
        // The newcomer may carry the main tag, so the choice is made afresh.
        mainCamera = null;
    }

    public void Remove(Camera camera) => cameras.Remove(camera);

    public void Add(Renderer renderer)
    {
        if (renderers.Add(renderer))
            ordered.Add(renderer);
        newcomers.Add(renderer);
    }

    /// <summary>
    /// The entry in the ordered list stays until TidyOrder drops it, which saves a search through
    /// that list here.
    /// </summary>
    public void Remove(Renderer renderer) => hasLeavers |= renderers.Remove(renderer);

    public bool IsSeen(Renderer renderer)
    {
        if (!renderer.IsActiveAndEnabled)
            return false;

        var ground = renderer.Ground;
        foreach (var view in views)
        {
            if (view.Ground.Overlaps(ground) && view.Camera.Sees(renderer.Owner.Layer))
                return true;
        }
        return false;
    }

    public void ReportVisibility()
    {
        views.Clear();
        foreach (var camera in cameras)
        {
            views.Add((camera.View, camera));
            RequestTexture(camera);
        }
        WatchNewcomers();
        // Changes are gathered first because Report writes to this dictionary and sends hooks to
        // objects.
        foreach (var (renderer, wasSeen) in watched)
        {
            // A disabled renderer is reported even if it was unseen, since Report is what stops
            // the watching.
            if (!renderer.IsActiveAndEnabled || IsSeen(renderer) != wasSeen)
                changed.Add(renderer);
        }
        foreach (var renderer in changed)
            Report(renderer);
        changed.Clear();
    }

    static Camera? FindMainCamera()
    {
        var all = Stage.All<Camera>();
        return all.FirstOrDefault(camera => camera.Owner.Tag == Camera.MainTag) ?? all.FirstOrDefault(camera => camera.Target is null);
    }

    void WatchNewcomers()
    {
        foreach (var renderer in newcomers)
        {
            // Starting from false means that a renderer already in view differs at once and is
            // told so in this same report.
            if (renderer.IsActiveAndEnabled && renderer.Owner.Listens(Visibility))
                watched.TryAdd(renderer, false);
        }
        newcomers.Clear();
    }

    void Report(Renderer renderer)
    {
        var wasSeen = watched[renderer];
        // Asked again because a hook sent earlier in the loop may have changed the answer.
        var seen = IsSeen(renderer);
        if (renderer.IsActiveAndEnabled)
            watched[renderer] = seen;
        else
            watched.Remove(renderer);

        if (seen != wasSeen && renderer.Owner.Exists() && renderer.Owner.ActiveInHierarchy)
            renderer.Owner.Send(seen ? Hook.BecameVisible : Hook.BecameInvisible);
    }
}
