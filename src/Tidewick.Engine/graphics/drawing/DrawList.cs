using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>Everything that one frame shows, in drawing order and in pixels of the current target, y up. Reused between frames.</summary>
public sealed partial class DrawList
{
    static readonly Box WholeUv = new(Vector2.Zero, Vector2.One);

    /// <summary>
    /// The commands of the listing, and room for more. A listing writes every command whole where the last one's lay, so the
    /// room is not blanked between listings, which would cost a pass over a hundred kilobytes a frame; what a shorter
    /// listing leaves past its end is blanked when the room is let go of.
    /// </summary>
    DrawCommand[] commands = [];
    int commandCount;

    /// <summary>Where <see cref="MoveBefore"/> sets commands aside.</summary>
    DrawCommand[] moved = [];
    readonly List<Vertex> vertices = [];
    readonly Stack<Box> outerClips = new();

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, commandCount);

    /// <summary>The corners of all triangles, in pixels.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The pixels that can be drawn on now: the target, cut by the clips.</summary>
    public Box Viewport { get; private set; }

    /// <summary>The camera whose renderers are being drawn; null for the interface.</summary>
    public Camera? Camera { get; internal set; }

    public void Clear()
    {
        commandCount = 0;
        vertices.Clear();
        listing++;
    }

    /// <summary>Lets go of the room that a larger frame than the one listed needed, as the frames of a map left behind did.</summary>
    public void TrimExcess()
    {
        if (commandCount < commands.Length * 9 / 10)
            Array.Resize(ref commands, commandCount);
        else
            commands.AsSpan(commandCount).Clear();
        vertices.TrimExcess();
        moved = [];
    }

    /// <summary>Counts the listings, so that a part listed again knows when the list has let go of it.</summary>
    int listing;

    internal int Listing => listing;

    /// <summary>Starts drawing on a cleared texture, or on the window when it is null.</summary>
    public void BeginTarget(RenderTexture? target, Color background)
    {
        outerClips.Clear();
        (IsTargetCleared, KeptFromClearing) = (false, 0);
        Viewport = new Box(Vector2.Zero, target?.Size ?? Display.Size);
        Add(new DrawCommand { Kind = DrawKind.Target, Sprite = target, Color = background });
    }

    public void PushClip(Box pixels)
    {
        outerClips.Push(Viewport);
        var shared = Viewport.Intersect(pixels);
        SetClip(shared with { Max = Vector2.Max(shared.Min, shared.Max) });
    }

    public void PopClip() => SetClip(outerClips.Pop());

    /// <summary>Stretches the sprite, or the part of it that <paramref name="uv"/> names, over a rectangle.</summary>
    public void Sprite(
        Sprite sprite, in Matrix3x2 toScreen, Box local, Color color,
        SpriteLook look = SpriteLook.Normal, Blend blend = Blend.Normal, Box? uv = null)
    {
        var shown = uv ?? WholeUv;
        if (shown.Size.X != 0 && shown.Size.Y != 0)
            AddSprite(sprite, toScreen, local, shown, Vector2.Abs(local.Size / shown.Size) * ScaleOf(toScreen), color, look, blend);
    }

    /// <summary>Stretches the whole sprite over a rectangle: what most renderers in the world draw.</summary>
    internal void WholeSprite(Sprite sprite, in Matrix3x2 toScreen, in Box local, Color color, SpriteLook look, Blend blend) =>
        AddSprite(sprite, toScreen, local, WholeUv, Vector2.Abs(local.Size) * ScaleOf(toScreen), color, look, blend);

    /// <summary>Draws every three corners as a triangle, leaving out those that are out of view.</summary>
    /// <param name="spriteSize">The size in local units at which the whole sprite appears.</param>
    public void Triangles(
        Sprite sprite, in Matrix3x2 toScreen, ReadOnlySpan<Vertex> corners, Vector2 spriteSize = default,
        SpriteLook look = SpriteLook.Normal, Blend blend = Blend.Normal)
    {
        var first = vertices.Count;
        AddTrianglesInView(corners, toScreen);
        if (vertices.Count == first)
            return;

        Add(new DrawCommand
        {
            Kind = DrawKind.Triangles,
            Sprite = sprite,
            ShownSize = spriteSize == default ? sprite.Size : spriteSize * ScaleOf(toScreen),
            Look = look,
            Blend = blend,
            FirstVertex = first,
            VertexCount = vertices.Count - first,
        });
    }

    /// <summary>The part of local space that is in view, for renderers too large to draw whole.</summary>
    public Box VisibleArea(in Matrix3x2 toScreen) => Matrix3x2.Invert(toScreen, out var toLocal) ? Viewport.Transformed(toLocal) : default;

    internal bool Shows(Sprite sprite)
    {
        foreach (ref readonly var command in Commands)
        {
            if (command.Sprite == sprite && command.Kind != DrawKind.Target)
                return true;
        }
        return false;
    }

    /// <summary>Puts the commands from <paramref name="first"/> on before all the others.</summary>
    internal void MoveToFront(int first) => MoveBefore(first, 0);

    /// <summary>Puts the commands from <paramref name="first"/> on before the one at <paramref name="place"/>.</summary>
    /// <remarks>
    /// The list holds thousands of commands on a dense island, each of which holds references, so the two runs trade places
    /// in the list itself: only the shorter is set aside.
    /// </remarks>
    internal void MoveBefore(int first, int place)
    {
        var all = commands.AsSpan(0, commandCount);
        var before = all[place..first];
        var after = all[first..];
        if (before.IsEmpty || after.IsEmpty)
            return;
        var shorter = before.Length <= after.Length ? before : after;
        if (moved.Length < shorter.Length)
            moved = new DrawCommand[Math.Max(shorter.Length, 2 * moved.Length)];
        var aside = moved.AsSpan(0, shorter.Length);
        shorter.CopyTo(aside);
        if (shorter == before)
        {
            after.CopyTo(all[place..]);
            aside.CopyTo(all[(place + after.Length)..]);
        }
        else
        {
            before.CopyTo(all[(place + after.Length)..]);
            aside.CopyTo(all[place..]);
        }
        // What is set aside would otherwise hold on to the sprites of maps long left.
        aside.Clear();
    }

    /// <summary>Whether something opaque has covered the current target, so that what came before it was dropped.</summary>
    public bool IsTargetCleared { get; private set; }

    /// <summary>
    /// How many commands a clearing keeps: those listed before what will be moved beneath them, and so drawn after it.
    /// </summary>
    internal int KeptFromClearing { get; set; }

    static Vector2 ScaleOf(in Matrix3x2 transform) =>
        new(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());

    bool IsInView(in Box local, in Matrix3x2 toScreen)
    {
        var pixels = local.Transformed(toScreen);
        return pixels.Size is { X: > 0, Y: > 0 } && pixels.Overlaps(Viewport);
    }

    /// <summary>Ground meshes bring thousands of corners a frame, so they are written straight into the list's storage.</summary>
    void AddTrianglesInView(ReadOnlySpan<Vertex> corners, Matrix3x2 toScreen)
    {
        var view = Viewport;
        int first = vertices.Count, count = first;
        CollectionsMarshal.SetCount(vertices, first + corners.Length - corners.Length % 3);
        var added = CollectionsMarshal.AsSpan(vertices);
        for (var index = 0; index + 2 < corners.Length; index += 3)
        {
            var a = Vector2.Transform(corners[index].Position, toScreen);
            var b = Vector2.Transform(corners[index + 1].Position, toScreen);
            var c = Vector2.Transform(corners[index + 2].Position, toScreen);
            if (!view.Overlaps(new Box(Vector2.MinNative(a, Vector2.MinNative(b, c)), Vector2.MaxNative(a, Vector2.MaxNative(b, c)))))
                continue;
            added[count++] = corners[index] with { Position = a };
            added[count++] = corners[index + 1] with { Position = b };
            added[count++] = corners[index + 2] with { Position = c };
        }
        CollectionsMarshal.SetCount(vertices, count);
    }

    bool FillsTarget(Box local, in Matrix3x2 toScreen) =>
        outerClips.Count == 0 && toScreen is { M12: 0, M21: 0 } && local.Transformed(toScreen).Intersect(Viewport) == Viewport;

    /// <summary>Clearing costs far less than painting a screenful, and spares drawing all that it would hide.</summary>
    void ClearTarget(Color color)
    {
        var start = commandCount - 1;
        while (commands[start].Kind != DrawKind.Target)
            start--;
        commands[start].Color = color;
        commandCount = Math.Max(start + 1, KeptFromClearing);
        IsTargetCleared = true;
    }

    void SetClip(Box pixels)
    {
        Viewport = pixels;
        Add(new DrawCommand { Kind = DrawKind.Clip, Local = pixels });
    }

    void AddSprite(
        Sprite sprite, in Matrix3x2 toScreen, in Box local, in Box uv, Vector2 shownSize, in Color color, SpriteLook look, Blend blend)
    {
        if (color.A <= 0 || !IsInView(local, toScreen))
            return;

        if (sprite == Engine.Sprite.White && color.A >= 1 && blend == Blend.Normal && FillsTarget(local, toScreen))
        {
            ClearTarget(color);
            return;
        }

        ref var command = ref Append(DrawKind.Sprite);
        command.Sprite = sprite;
        command.ToScreen = toScreen;
        command.Local = local;
        command.Uv = uv;
        command.ShownSize = shownSize;
        command.Color = color;
        command.Look = look;
        command.Blend = blend;
    }

    /// <summary>
    /// A new command at the end, blank but for its kind. A dense island lists thousands of sprites a frame, and each is written
    /// where it stays rather than made apart and copied in.
    /// </summary>
    ref DrawCommand Append(DrawKind kind)
    {
        ref var command = ref Room(1)[0];
        command = default;
        command.Kind = kind;
        return ref command;
    }

    void Add(in DrawCommand command) => Room(1)[0] = command;

    void AddRange(ReadOnlySpan<DrawCommand> listed) => listed.CopyTo(Room(listed.Length));

    /// <summary>Counts in so many more commands and returns their room, which holds whatever was there before.</summary>
    Span<DrawCommand> Room(int count)
    {
        if (commandCount + count > commands.Length)
            Array.Resize(ref commands, Math.Max(commandCount + count, 2 * commands.Length));
        commandCount += count;
        return commands.AsSpan(commandCount - count, count);
    }
}
