using System.Runtime.InteropServices;

namespace Tidewick.Engine;

sealed partial class GraphicsSystem
{
    /// <summary>The cameras whose texture has been due since the last drawing, which may be many frames ago.</summary>
    readonly List<Camera> dueTextures = [];

    readonly List<SortKey> inView = [];

    public void RequestTexture(Camera camera)
    {
        if (camera.Target is null || dueTextures.Contains(camera))
            return;
        dueTextures.RemoveAll(static due => !due.Exists());
        dueTextures.Add(camera);
    }

    public void DrawTextures(DrawList list)
    {
        SortByDepth(dueTextures);
        foreach (var camera in dueTextures)
        {
            if (!camera.Exists() || camera.Target is not { } target)
                continue;
            target.IsReleased = false;
            list.BeginTarget(target, camera.Background);
            DrawView(list, camera);
        }
        dueTextures.Clear();
    }

    public void DrawWindow(DrawList list)
    {
        SortByDepth(cameras);
        var lowest = cameras.FindLastIndex(static camera => camera.Target is null && camera.Background.A > 0);
        list.BeginTarget(null, lowest < 0 ? Color.Black : cameras[lowest].Background.WithAlpha(1));
        for (var index = Math.Max(lowest, 0); index < cameras.Count; index++)
        {
            if (cameras[index].Target is null)
                DrawView(list, cameras[index]);
        }
    }

    static void SortByDepth(List<Camera> cameras) => cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

    void DrawView(DrawList list, Camera camera)
    {
        var view = camera.View;
        foreach (var renderer in renderers)
        {
            if (camera.Sees(renderer.Owner.Layer) && view.Overlaps(GroundOf(renderer)))
                inView.Add(new SortKey(renderer));
        }
        CollectionsMarshal.AsSpan(inView).Sort();

        list.Camera = camera;
        var groundToScreen = camera.GroundToScreen;
        foreach (var key in inView)
            key.Renderer.Draw(list, key.Renderer.ToGround * groundToScreen);
        list.Camera = null;
        inView.Clear();
    }

    /// <summary>Back to front: by sorting layer, then order, then height, then arrival in the scene.</summary>
    readonly struct SortKey(Renderer renderer) : IComparable<SortKey>
    {
        readonly (int Layer, int Order, float Height, long Arrival) place =
            (SortingLayers.RankOf(renderer.SortingLayer), renderer.SortingOrder, renderer.Owner.Position.Y, renderer.Sequence);

        public Renderer Renderer => renderer;

        public int CompareTo(SortKey other) => place.CompareTo(other.place);
    }
}
