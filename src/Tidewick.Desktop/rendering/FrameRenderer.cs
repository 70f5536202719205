using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Tidewick.Desktop;

/// <summary>Draws a runtime's frames: finds a texture region for every command of the draw list, then plays the list.</summary>
sealed class FrameRenderer : IGraphicsDevice, IDisposable
{
    readonly GraphicsDevice device;
    readonly PageTextures pages;
    readonly Atlas atlas;
    readonly SpriteCache sprites;
    readonly GlyphCache glyphs;
    readonly TargetCache targets;
    readonly TriangleBatch batch;
    readonly StillGround ground, groundBeneath;
    readonly Func<int, bool> isOpaqueAt;
    readonly DrawList foreseen = new();
    readonly FrameWorker worker = new();
    readonly Action listBeside;

    /// <summary>The list that is drawn, and the one that the frame worker makes meanwhile.</summary>
    DrawList list = new(), next = new();

    readonly FrameState state = new();

    /// <summary>Makes <see cref="list"/> from the runtime as it stands.</summary>
    readonly Func<bool> listNow;

    /// <summary>What <see cref="DrawBeside"/> hands to the frame worker.</summary>
    Runtime? besideRuntime;
    Action? besideSteps;
    readonly List<AtlasRegion?> regions = [];

    /// <summary>Whether each mesh of the frame hides what lies beneath it, once that has been asked.</summary>
    byte[] hides = [];

    const byte Unknown = 0, NotHiding = 1, Hiding = 2;

    const int FramesBetweenForesights = 120;

    /// <summary>
    /// What was painted ahead goes with the rest when pictures are freed. It is painted again only once what came next has
    /// settled, and not at all while map follows map.
    /// </summary>
    const int FramesAfterRelease = 60;

    /// <summary>The first frames are left to what they show.</summary>
    long nextForesight = FramesBetweenForesights;

    public FrameRenderer(GraphicsDevice device)
    {
        this.device = device;
        pages = new PageTextures(device);
        atlas = new Atlas(pages);
        sprites = new SpriteCache(atlas);
        glyphs = new GlyphCache(atlas);
        targets = new TargetCache(device);
        batch = new TriangleBatch(device);
        ground = new StillGround(MakePicture);
        groundBeneath = new StillGround(MakePicture);
        listBeside = ListBeside;
        listNow = () => List(list);
        isOpaqueAt = index => regions[index] is { Texture: not null } region && list.Commands[index].Sprite is not RenderTexture
            && Hides(index, region);
    }

    RenderTarget2D MakePicture(int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    /// <param name="patience">How long to wait for sprites that have never been painted. An endless one waits for full sharpness.</param>
    /// <param name="screen">Takes the place of the window, for a screenshot.</param>
    public void Draw(Runtime runtime, TimeSpan patience, RenderTexture? screen = null)
    {
        runtime.Enter();
        Graphics.Device = this;
        state.ListAtOnce(listNow, runtime.DisplaySize);
        targets.Sweep();
        var release = state.TakeRelease();
        Render(patience, screen, release);
        if (release)
            list.TrimExcess();
        PaintAhead();
    }

    /// <summary>
    /// Draws the frame made at the last call while the frame worker runs the steps and makes the next frame's list, which
    /// the next call draws. The window so shows each frame one frame after its steps ran, but it need not wait for them.
    /// </summary>
    /// <param name="steps">The game's side of the next frame. Until it returns, nothing else may touch the runtime, which is
    /// lent to the frame worker's thread meanwhile.</param>
    public void DrawBeside(Runtime runtime, TimeSpan patience, Action steps)
    {
        runtime.Enter();
        Graphics.Device = this;
        state.ListBeside(listNow, runtime.DisplaySize);
        // Render textures that the steps release are freed here, with all the steps before the list to draw behind them.
        targets.Sweep();
        var release = state.TakeRelease();
        (besideRuntime, besideSteps) = (runtime, steps);
        worker.Start(listBeside, runtime);
        var rendering = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            Render(patience, null, release);
            RenderingTime = System.Diagnostics.Stopwatch.GetElapsedTime(rendering);
        }
        catch (Exception fault)
        {
            // The steps go on touching the runtime until they end, and what they threw is as much a fault as the drawing's.
            try
            {
                worker.Finish();
            }
            catch (Exception alike)
            {
                throw new AggregateException(fault, alike);
            }
            throw;
        }
        worker.Finish();
        besideSteps = null;
        if (release)
        {
            list.TrimExcess();
            next.TrimExcess();
        }
        (list, next) = (next, list);
        state.Swap();
        PaintAhead();
    }

    /// <summary>On the frame worker.</summary>
    void ListBeside()
    {
        besideRuntime!.Enter();
        var stepping = System.Diagnostics.Stopwatch.GetTimestamp();
        besideSteps!();
        StepTime = System.Diagnostics.Stopwatch.GetElapsedTime(stepping);
        state.ListedNext(List(next), besideRuntime.DisplaySize);
    }

    /// <returns>Whether the pictures that the list does not show are to be freed.</returns>
    bool List(DrawList into)
    {
        var listing = System.Diagnostics.Stopwatch.GetTimestamp();
        Graphics.Draw(into);
        ListingTime = System.Diagnostics.Stopwatch.GetElapsedTime(listing);
        return Graphics.TakeRelease();
    }

    /// <summary>Frees every picture, as if nothing had ever been shown.</summary>
    public void ForgetAll() => Release(keepDrawn: false);

    /// <summary>
    /// Draws the triangles of the last frame to the window as plainly as MonoGame can: in one batch from one texture, with no
    /// clips, targets or changes of blend. It shows nothing right, but costs what the same sprites cost at the least.
    /// </summary>
    public void DrawBare() => batch.Replay();

    /// <summary>Where the window's triangles of the last frame lie and their colours, summed, while they are kept.</summary>
    public int TrianglesChecksum() => batch.Checksum();

    /// <summary>Keeps each frame's triangles for <see cref="DrawBare"/>.</summary>
    public bool KeepsTriangles { get => batch.Records; set => batch.Records = value; }

    /// <summary>What the last frame cost.</summary>
    public FrameCounts Counts { get; private set; }

    /// <summary>How long the last draw list took to make, before any of it was drawn.</summary>
    public TimeSpan ListingTime { get; private set; }

    /// <summary>How long the steps of the last <see cref="DrawBeside"/> took, before their list was made.</summary>
    public TimeSpan StepTime { get; private set; }

    /// <summary>How long the last <see cref="DrawBeside"/> took to draw its list, not counting any wait for the steps.</summary>
    public TimeSpan RenderingTime { get; private set; }

    /// <summary>From the frame worker's steps too, which wait while the window's thread reads the pixels.</summary>
    public byte[] ReadPixels(RenderTexture texture) => FrameWorker.OnWindow(() =>
    {
        // A frame drawn beside the steps has already drawn its list when the steps can ask.
        Graphics.DrawTextures(list);
        state.Overwritten();
        targets.Sweep();
        Render(Timeout.InfiniteTimeSpan, null);
        var pixels = new byte[texture.Width * texture.Height * 4];
        targets.Find(texture)?.Texture!.GetData(pixels);
        return pixels;
    });

    public void Dispose()
    {
        worker.Dispose();
        batch.Dispose();
        ground.Dispose();
        groundBeneath.Dispose();
        targets.Dispose();
        atlas.Dispose();
        pages.Dispose();
    }

    void Render(TimeSpan patience, RenderTexture? screen, bool releaseUnused = false)
    {
        atlas.Frame++;
        atlas.Added = 0;
        batch.Counts = default;
        var mustWait = !FindRegions() || patience == Timeout.InfiniteTimeSpan;
        var newGlyphs = glyphs.PaintMissing();
        if (sprites.Collect(mustWait ? patience : TimeSpan.Zero) | newGlyphs)
        {
            FindRegions();
            // A page that room ran short for may have taken glyphs that were found a moment ago.
            if (glyphs.PaintMissing())
                FindRegions();
        }
        if (releaseUnused)
            Release(keepDrawn: true);
        atlas.Gather(regions);

        var commands = list.Commands;
        if (hides.Length < commands.Length)
            hides = new byte[Math.Max(commands.Length, 2 * hides.Length)];
        Array.Clear(hides, 0, commands.Length);
        var (land, redrawLand) = ground.Plan(list, CollectionsMarshal.AsSpan(regions), isOpaqueAt);
        var (floor, redrawFloor) = land.End.Value > 0
            ? groundBeneath.Plan(list, CollectionsMarshal.AsSpan(regions), isOpaqueAt, taken: land)
            : (default, false);
        if (redrawLand)
            DrawPicture(ground.Picture, land, screen);
        if (redrawFloor)
            DrawPicture(groundBeneath.Picture, floor, screen);
        var found = CollectionsMarshal.AsSpan(regions);
        var (landAt, floorAt) = (OverlaidAt(land), OverlaidAt(floor));
        for (var index = 0; index < commands.Length; index++)
        {
            // Each picture is laid over in place of its run, where the run starts.
            if (index == landAt || index == floorAt)
            {
                var (run, still) = index == landAt ? (land, ground) : (floor, groundBeneath);
                batch.Overlay(still.Picture!);
                index = run.End.Value - 1;
                continue;
            }
            Play(index, found[index], screen);
        }
        batch.Flush();
        device.SetRenderTarget(null);
        Counts = batch.Counts with { Commands = commands.Length, Rasterisations = atlas.Added };
    }

    void DrawPicture(RenderTarget2D? picture, Range run, RenderTexture? screen)
    {
        batch.Begin(picture, default);
        for (var index = run.Start.Value; index < run.End.Value; index++)
            Play(index, regions[index], screen);
    }

    /// <summary>Where a picture is laid over in place of its run, or nowhere for an empty run.</summary>
    static int OverlaidAt(Range run) => run.End.Value > run.Start.Value ? run.Start.Value : -1;

    /// <summary>
    /// Starts painting the pictures and glyphs of the screens that may be opened next, once nothing else is being painted.
    /// They are looked for again now and then, since what a screen shows changes with play. A full atlas paints nothing ahead:
    /// its pages of such pictures are the first to go when room runs short, and painting them again would only churn memory.
    /// </summary>
    void PaintAhead()
    {
        if (atlas.Added == 0)
            atlas.ReadySparePage();
        if (atlas.Frame < nextForesight || sprites.IsPainting || glyphs.IsPaintingAhead)
            return;
        if (atlas.IsFull)
        {
            nextForesight = atlas.Frame + FramesBetweenForesights;
            return;
        }
        // Each template that is still to be built is built at the next look, which comes once what this one brought is painted.
        nextForesight = atlas.Frame + (Graphics.Foresee(foreseen) ? 1 : FramesBetweenForesights);
        foreach (ref readonly var command in foreseen.Commands)
        {
            // A page that only holds what is painted ahead is never drawn from, and would be the first to go when room runs short.
            if (command.Kind == DrawKind.Glyph)
                glyphs.Foresee(command.Font!, command.Character, command.ShownSize.Y, command.Outline)?.Page?.LastUsed = atlas.Frame;
            else if (command.Sprite is not (null or RenderTexture))
                sprites.Find(command.Sprite, command.ShownSize, command.Look, trim: command.Kind == DrawKind.Sprite, ahead: true)?.Page?.LastUsed = atlas.Frame;
        }
        glyphs.PaintAhead();
    }

    void Release(bool keepDrawn)
    {
        nextForesight = atlas.Frame + FramesAfterRelease;
        atlas.Release(regions, keepDrawn);
        ground.Forget();
        groundBeneath.Forget();
        // What was foreseen goes with the pictures, and the next look lists the screens of what comes next.
        foreseen.Clear();
        foreseen.TrimExcess();
        Raster.LetGoOfPool();
        sprites.Release(keepDrawn);
        glyphs.Sweep();
        NativeHeap.GiveBack();
    }

    /// <summary>Runs before any drawing, since writing to a texture that is being drawn from stalls the GPU.</summary>
    /// <returns>Whether every sprite has a region.</returns>
    bool FindRegions()
    {
        var complete = true;
        var commands = list.Commands;
        CollectionsMarshal.SetCount(regions, commands.Length);
        var found = CollectionsMarshal.AsSpan(regions);
        for (var index = 0; index < commands.Length; index++)
        {
            ref readonly var command = ref commands[index];
            AtlasRegion? region = null;
            // A row of the same picture at the same size, as the leaves of a bush mostly are, finds what the one before it
            // found: a finding changes nothing that the next one alike would read.
            if (index > 0 && FindsTheSame(command, commands[index - 1]))
            {
                region = found[index - 1];
                complete &= region is not null || command.Kind == DrawKind.Glyph;
            }
            else if (command.Kind == DrawKind.Glyph)
            {
                region = glyphs.Find(command.Font!, command.Character, command.ShownSize.Y, command.Outline);
            }
            else if (command.Sprite is not (null or RenderTexture))
            {
                region = sprites.Find(command.Sprite, command.ShownSize, command.Look, trim: command.Kind == DrawKind.Sprite);
                complete &= region is not null;
            }
            region?.Page?.LastUsed = atlas.Frame;
            found[index] = region;
        }
        return complete;
    }

    /// <summary>Whether two commands ask the caches for the same region.</summary>
    internal static bool FindsTheSame(in DrawCommand command, in DrawCommand before)
    {
        if (command.Kind != before.Kind || command.ShownSize != before.ShownSize)
            return false;
        if (command.Kind == DrawKind.Glyph)
            return command.Character == before.Character && command.Font == before.Font && command.Outline == before.Outline;
        return command.Sprite == before.Sprite && command.Look == before.Look && command.Sprite is not (null or RenderTexture);
    }

    void Play(int index, AtlasRegion? region, RenderTexture? screen)
    {
        ref readonly var command = ref list.Commands[index];
        switch (command.Kind)
        {
            case DrawKind.Target:
                batch.Begin((command.Sprite as RenderTexture ?? screen) is { } target ? targets.TargetOf(target) : null, command.Color);
                return;
            case DrawKind.Clip:
                batch.Clip(command.Local);
                return;
        }

        var shown = command.Sprite as RenderTexture;
        if (shown is not null)
            region = targets.Find(shown);
        if (region?.Texture is not { } texture)
            return;

        batch.Use(texture, command.Blend, shown is null ? Hides(index, region) : IsOpaque(command, region));
        if (command.Kind == DrawKind.Sprite)
            PlaySprite(command, region);
        else if (command.Kind == DrawKind.Glyph)
            PlayGlyph(command, region);
        else
            PlayTriangles(command, region);
    }

    /// <summary>
    /// <see cref="IsOpaque"/> for a command and its region of the frame. A mesh's answer is kept, since it reads every corner
    /// and the ground is asked about more than once a frame.
    /// </summary>
    bool Hides(int index, AtlasRegion region)
    {
        ref readonly var command = ref list.Commands[index];
        if (command.Kind != DrawKind.Triangles)
            return IsOpaque(command, region);
        ref var known = ref hides[index];
        if (known == Unknown)
            known = IsOpaque(command, region) ? Hiding : NotHiding;
        return known == Hiding;
    }

    /// <summary>An opaque picture drawn untinted hides what lies beneath, and blending it would change nothing.</summary>
    bool IsOpaque(in DrawCommand command, AtlasRegion region)
    {
        if (!region.IsOpaque || command.Blend != Engine.Blend.Normal || command.Look != SpriteLook.Normal || command.Kind == DrawKind.Glyph)
            return false;
        if (command.Kind == DrawKind.Sprite)
            return command.Color.A >= 1;
        foreach (ref readonly var corner in list.CornersOf(command))
        {
            if (corner.Color.A < 1)
                return false;
        }
        return true;
    }

    /// <summary>Only the part that the region covers is drawn; the rest of the sprite is transparent.</summary>
    void PlaySprite(in DrawCommand command, AtlasRegion region)
    {
        var (local, uv, covered) = (command.Local, command.Uv, region.Covered);
        var from = Vector2.Clamp(uv.Min, covered.Min, covered.Max);
        var to = Vector2.Clamp(uv.Max, covered.Min, covered.Max);
        if (from.X == to.X || from.Y == to.Y)
            return;

        var stretch = local.Size / uv.Size;
        var drawn = new Box(local.Min + (from - uv.Min) * stretch, local.Max + (to - uv.Max) * stretch);
        var area = new Box(region.ToTexture(from), region.ToTexture(to));
        batch.Quad(drawn, command.ToScreen, area, batch.Packed(command.Color, command.Blend));
    }

    void PlayGlyph(in DrawCommand command, AtlasRegion region)
    {
        // Level text stands on a pixel boundary, which keeps the bottoms of its letters sharp.
        var toScreen = command.ToScreen;
        if (toScreen.M12 == 0)
            toScreen.M32 = MathF.Round(toScreen.M32);
        batch.Quad(region.Covered, toScreen, region.TextureArea, batch.Packed(command.Color));
    }

    void PlayTriangles(in DrawCommand command, AtlasRegion region)
    {
        batch.Corners(list.CornersOf(command), region.Covered, region.TextureArea, command.Blend);
    }
}
