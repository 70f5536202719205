namespace Tidewick.Engine;

/// <summary>Knows the enabled cameras and renderers, and tells objects when they come into view and leave it.</summary>
sealed partial class GraphicsSystem : IFrameSystem
{
    readonly List<Camera> cameras = [];
    readonly List<Renderer> renderers = [];
    readonly List<Renderer> changedVisibility = [];
    readonly List<(Box Ground, Camera Camera)> views = [];
    Camera? mainCamera;
    int lastSerial;

    public IGraphicsDevice? Device { get; set; }

    public Camera? MainCamera => mainCamera.Exists() ? mainCamera : mainCamera = FindMainCamera();

    public void Add(Camera camera)
    {
        cameras.Add(camera);
        mainCamera = null;
    }

    public void Remove(Camera camera) => cameras.Remove(camera);

    public void Add(Renderer renderer)
    {
        renderer.List(renderers.Count, ++lastSerial);
        renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        if (renderer.ListIndex < 0)
            return;

        var last = renderers[^1];
        renderers[renderer.ListIndex] = last;
        last.List(renderer.ListIndex, last.Serial);
        renderers.RemoveAt(renderers.Count - 1);
        renderer.List(-1, renderer.Serial);
        if (renderer.IsVisible)
            changedVisibility.Add(renderer);
    }

    public void ReportVisibility()
    {
        views.Clear();
        foreach (var camera in cameras)
        {
            views.Add((camera.View, camera));
            RequestTexture(camera);
        }
        foreach (var renderer in renderers)
        {
            if (IsSeen(renderer) != renderer.IsVisible)
                changedVisibility.Add(renderer);
        }

        // The hooks may switch renderers on and off, which lengthens the list while it is walked.
        for (var index = 0; index < changedVisibility.Count; index++)
            Report(changedVisibility[index]);
        changedVisibility.Clear();
    }

    static Camera? FindMainCamera()
    {
        var all = Stage.All<Camera>();
        return all.FirstOrDefault(camera => camera.Owner.Tag == Camera.MainTag) ?? all.FirstOrDefault(camera => camera.Target is null);
    }

    static Box GroundOf(Renderer renderer)
    {
        var bounds = renderer.Bounds;
        return new Box(bounds.Min.XZ(), bounds.Max.XZ());
    }

    bool IsSeen(Renderer renderer)
    {
        var ground = GroundOf(renderer);
        foreach (var view in views)
        {
            if (view.Ground.Overlaps(ground) && view.Camera.Sees(renderer.Owner.Layer))
                return true;
        }
        return false;
    }

    void Report(Renderer renderer)
    {
        var seen = renderer.ListIndex >= 0 && IsSeen(renderer);
        if (seen == renderer.IsVisible)
            return;

        renderer.IsVisible = seen;
        if (!renderer.Owner.Exists() || !renderer.Owner.ActiveInHierarchy)
            return;
        if (seen)
            renderer.Owner.Send(static (component, _) => component.OnBecameVisible(), renderer);
        else
            renderer.Owner.Send(static (component, _) => component.OnBecameInvisible(), renderer);
    }
}
