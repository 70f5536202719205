using System.Runtime.InteropServices;

namespace Tidewick.Engine;

sealed partial class GraphicsSystem
{
    /// <summary>The cameras whose texture has been due since the last drawing, which may be many frames ago.</summary>
    readonly List<Camera> dueTextures = [];

    readonly List<SortKey> inView = [];

    /// <summary>
    /// Every enabled renderer, back to front as the last drawing found them. From one frame to the next that order mostly
    /// holds, and checking it costs far less than sorting thousands of renderers.
    /// </summary>
    readonly List<Renderer> ordered = [];

    readonly HashSet<Renderer> tidied = [];

    /// <summary>Counts the listings of frames, in each of which what renderers cover is found once for all cameras.</summary>
    int listing;

    /// <summary>
    /// What this listing has found of each renderer in <see cref="ordered"/>, in its place there. Every camera walks all the
    /// renderers, which lie strewn over memory with their objects; the cameras after the first read what they need from here.
    /// </summary>
    Facts[] facts = [];

    /// <summary>Marks the facts found since the listing began or <see cref="ordered"/> last changed order.</summary>
    int stamp;
    int stampedListing = -1;

    /// <summary>Starts a listing: the frame's objects have moved since the last.</summary>
    public void BeginListing() => listing++;
    readonly List<SortKey> all = [];
    bool hasLeavers;

    public void RequestTexture(Camera camera)
    {
        if (camera.Target is null || dueTextures.Contains(camera))
            return;
        dueTextures.RemoveAll(static due => !due.Exists());
        dueTextures.Add(camera);
    }

    /// <param name="onlyShown">A running camera whose texture the list does not show stays due.</param>
    public void DrawTextures(DrawList list, bool onlyShown)
    {
        SortByDepth(dueTextures);
        var kept = 0;
        for (var index = 0; index < dueTextures.Count; index++)
        {
            var camera = dueTextures[index];
            if (!camera.Exists() || camera.Target is not { } target)
                continue;
            if (onlyShown && camera.IsRunning && !list.Shows(target))
            {
                dueTextures[kept++] = camera;
                continue;
            }
            target.IsReleased = false;
            list.BeginTarget(target, camera.Background);
            DrawView(list, camera);
        }
        CollectionsMarshal.SetCount(dueTextures, kept);
    }

    /// <summary>Starts the window with the background of the lowest camera that has one.</summary>
    public void BeginWindow(DrawList list)
    {
        SortByDepth(cameras);
        var lowest = LowestWindowCamera();
        list.BeginTarget(null, lowest < 0 ? Color.Black : cameras[lowest].Background.WithAlpha(1));
    }

    /// <summary>What the window's cameras see, from that lowest camera up.</summary>
    public void DrawWindowCameras(DrawList list)
    {
        for (var index = Math.Max(LowestWindowCamera(), 0); index < cameras.Count; index++)
        {
            if (cameras[index].Target is null)
                DrawView(list, cameras[index]);
        }
    }

    int LowestWindowCamera() => cameras.FindLastIndex(static camera => camera.Target is null && camera.Background.A > 0);

    static bool IsSorted(ReadOnlySpan<SortKey> keys)
    {
        for (var index = 1; index < keys.Length; index++)
        {
            if (keys[index - 1].CompareTo(keys[index]) > 0)
                return false;
        }
        return true;
    }

    /// <summary>Drops the renderers that were disabled, and the second entry of one that came back.</summary>
    void TidyOrder()
    {
        if (!hasLeavers)
            return;
        hasLeavers = false;
        var count = 0;
        for (var index = 0; index < ordered.Count; index++)
        {
            if (renderers.Contains(ordered[index]) && tidied.Add(ordered[index]))
                ordered[count++] = ordered[index];
        }
        CollectionsMarshal.SetCount(ordered, count);
        tidied.Clear();
        stamp++;
    }

    void SortOrder()
    {
        foreach (var renderer in ordered)
            all.Add(new SortKey(renderer));
        CollectionsMarshal.AsSpan(all).Sort();
        for (var index = 0; index < all.Count; index++)
            ordered[index] = all[index].Renderer;
        all.Clear();
        stamp++;
    }

    static void SortByDepth(List<Camera> cameras) => cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

    void DrawView(DrawList list, Camera camera)
    {
        var view = camera.View;
        TidyOrder();
        if (stampedListing != listing)
            (stampedListing, stamp) = (listing, stamp + 1);
        if (facts.Length < ordered.Count)
            Array.Resize(ref facts, Math.Max(ordered.Count, 2 * facts.Length));

        var renderers = CollectionsMarshal.AsSpan(ordered);
        for (var index = 0; index < renderers.Length; index++)
        {
            ref var found = ref facts[index];
            if (found.Stamp != stamp)
                found = new Facts { Stamp = stamp, Layer = renderers[index].Owner.Layer };

            // The layer first: most cameras but the window's see few layers, and asking a renderer whether it is blank costs more.
            if (!camera.Sees(found.Layer))
                continue;
            if (found.State == Finding.Layer)
            {
                var renderer = renderers[index];
                if (renderer.IsBlank)
                    found.State = Finding.Blank;
                else
                    (found.State, found.Ground, found.ToGround) = (Finding.Ground, renderer.GroundAt(listing), renderer.ToGround);
            }
            if (found.State == Finding.Blank || !view.Overlaps(found.Ground))
                continue;
            if (found.State == Finding.Ground)
                (found.State, found.Place) = (Finding.Place, new Place(renderers[index]));
            inView.Add(new SortKey(renderers[index], found.Place, index));
        }
        if (!IsSorted(CollectionsMarshal.AsSpan(inView)))
        {
            CollectionsMarshal.AsSpan(inView).Sort();
            SortOrder();
        }

        list.Camera = camera;
        var groundToScreen = camera.GroundToScreen;
        // The facts of the renderers in view still stand though sorting them may have moved the renderers since.
        foreach (var key in inView)
            key.Renderer.Draw(list, facts[key.Found].ToGround * groundToScreen);
        list.Camera = null;
        inView.Clear();
    }

    enum Finding : byte { Layer, Blank, Ground, Place }

    /// <summary>
    /// A renderer's layer, then whether it is blank and the ground it covers, then its place in the order, each found once. It holds
    /// no reference, so that what it keeps of renderers long gone holds on to nothing.
    /// </summary>
    struct Facts
    {
        public int Stamp;
        public int Layer;
        public Finding State;
        public Box Ground;
        public Matrix3x2 ToGround;
        public Place Place;
    }

    /// <summary>What a renderer is sorted by.</summary>
    readonly struct Place(Renderer renderer)
    {
        public readonly long Rank = ((long)renderer.LayerRank << 32) + renderer.SortingOrder;
        public readonly float Height = renderer.Owner.Position.Y;
        public readonly long Arrival = renderer.Sequence;
    }

    /// <summary>Back to front: by sorting layer, then order, then height, then arrival in the scene.</summary>
    /// <param name="found">Where the renderer's facts are, for those in view.</param>
    readonly struct SortKey(Renderer renderer, in Place place, int found = -1) : IComparable<SortKey>
    {
        readonly long rank = place.Rank;
        readonly float height = place.Height;
        readonly long arrival = place.Arrival;

        public SortKey(Renderer renderer) : this(renderer, new Place(renderer))
        {
        }

        public Renderer Renderer => renderer;

        public int Found => found;

        public int CompareTo(SortKey other) =>
            rank != other.rank ? rank.CompareTo(other.rank)
            : height != other.height ? height.CompareTo(other.height)
            : arrival.CompareTo(other.arrival);
    }
}
