using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Tidewick.Desktop;

/// <summary>
/// Gathers triangles that share a texture, a blend and a clip into single draw calls. Positions are pixels, y up. A quad
/// sends its four corners once, since software GL shades and sets up every corner that it is sent.
/// </summary>
sealed class TriangleBatch(GraphicsDevice device) : IDisposable
{
    internal const int Capacity = 3 * 8192;

    /// <summary>A quad sends four corners and names them six times.</summary>
    internal const int IndexCapacity = Capacity * 3 / 2;

    /// <summary>
    /// The widest viewport that is asked of GL, the target and its margins together. GL clamps a wider one than it takes
    /// without a word, which would stretch the picture, so it is asked how wide it takes.
    /// </summary>
    readonly int viewportReach = Math.Min(8192, GlLimits.WidestViewport());

    /// <summary>Where a render target's picture lies on its texture, whose first row is the top one.</summary>
    static readonly Box TopRowFirst = new(Vector2.UnitY, Vector2.UnitX);

    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity];
    readonly short[] indices = new short[IndexCapacity];
    VertexPositionColorTexture[] frame = [];
    int frameCount;

    /// <summary>Whether the target is the window, whose triangles alone are kept.</summary>
    bool onWindow;
    readonly SpriteEffect effect = new(device);
    readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly BlendState multiply = new()
    {
        ColorSourceBlend = Xna.Graphics.Blend.DestinationColor,
        ColorDestinationBlend = Xna.Graphics.Blend.InverseSourceAlpha,
        AlphaSourceBlend = Xna.Graphics.Blend.Zero,
        AlphaDestinationBlend = Xna.Graphics.Blend.One,
    };

    int count, indexCount;
    int targetHeight;

    /// <summary>How far the viewport reaches past each side of the target, in pixels.</summary>
    int margin;

    /// <summary><see cref="targetHeight"/> and <see cref="margin"/> as every corner needs them.</summary>
    float height, reach;
    Texture2D? firstTexture;

    /// <summary>Whether the window's triangles are kept for <see cref="Replay"/>. They are let go when it is turned off.</summary>
    public bool Records
    {
        get;
        set => (field, frame, frameCount) = (value, value ? frame : [], value ? frameCount : 0);
    }

    /// <summary>Draw calls and vertices since the renderer began its frame.</summary>
    public FrameCounts Counts;
    Texture2D? texture;
    Mode mode;

    /// <summary>Premultiplies. With no alpha a colour adds to what lies beneath, so additive drawing needs no state of its own.</summary>
    public static Xna.Color Pack(Color color, Engine.Blend blend = Engine.Blend.Normal)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, blend == Engine.Blend.Additive ? 0 : alpha);
    }

    /// <summary>
    /// <see cref="Pack"/>, which costs more than comparing colours, done again only when the colour changes: the corners of a
    /// ground mesh and the sprites of a row of bushes mostly share theirs.
    /// </summary>
    public Xna.Color Packed(Color color, Engine.Blend blend = Engine.Blend.Normal)
    {
        if (color != lastColor || blend != lastBlend)
            (lastColor, lastBlend, lastPacked) = (color, blend, Pack(color, blend));
        return lastPacked;
    }

    Color lastColor;
    Engine.Blend lastBlend;
    Xna.Color lastPacked = Pack(default);

    /// <param name="target">Null for the window.</param>
    /// <param name="widened">Whether GL's viewport reaches past the target; without, it is the target, as MonoGame leaves it.</param>
    public void Begin(RenderTarget2D? target, Color background, bool widened = true)
    {
        Flush();
        onWindow = target is null;
        if (onWindow)
            (frameCount, firstTexture) = (0, null);
        device.SetRenderTarget(target);
        device.Clear(Pack(background));
        // Not the viewport's bounds: setting the target that is already set leaves the widened viewport of the last frame.
        var bounds = target is null
            ? new Xna.Rectangle(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight)
            : target.Bounds;
        targetHeight = bounds.Height;
        // A corner outside the viewport sends its whole draw call down software GL's clipping path, which costs several
        // times the plain one: each sprite at an edge of the view and each ground triangle that reaches past it did so. A
        // viewport wider than the target on every side lets them through unclipped, and the scissor keeps the drawing to
        // the target at no cost. The picture is the same, but for the last bit of a colour where a rounding falls otherwise.
        margin = widened ? Math.Clamp((viewportReach - Math.Max(bounds.Width, bounds.Height)) / 2, 0, Math.Max(bounds.Width, bounds.Height)) : 0;
        (height, reach) = (targetHeight, margin);
        device.Viewport = new Viewport(bounds.X - margin, bounds.Y - margin, bounds.Width + 2 * margin, bounds.Height + 2 * margin);
        device.ScissorRectangle = bounds;
        device.RasterizerState = clipped;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    public void Clip(Box pixels)
    {
        Flush();
        var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        device.ScissorRectangle = new Xna.Rectangle((int)min.X, targetHeight - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    /// <param name="opaque">Whether what is drawn hides all beneath it, which spares software GL reading back and blending.</param>
    public void Use(Texture2D nextTexture, Engine.Blend blend, bool opaque = false)
    {
        var nextMode = blend == Engine.Blend.Multiply ? Mode.Multiplying : opaque ? Mode.Opaque : Mode.Blending;
        if (nextTexture == texture && nextMode == mode)
            return;
        Flush();
        Counts.TextureChanges += nextTexture == texture ? 0 : 1;
        (texture, mode) = (nextTexture, nextMode);
    }

    /// <summary>
    /// The corners of a mesh, whose texture coordinates run over <paramref name="covered"/> and are laid onto
    /// <paramref name="textureArea"/> of the texture. Every three corners make a triangle; one is never split between two
    /// draw calls.
    /// </summary>
    public void Corners(ReadOnlySpan<Vertex> corners, Box covered, Box textureArea, Engine.Blend blend)
    {
        var (from, size, onto, across) = (covered.Min, covered.Size, textureArea.Min, textureArea.Size);
        var (rows, side) = (height, reach);
        for (var at = 0; at < corners.Length;)
        {
            if (indexCount % 3 == 0 && (count + 3 > Capacity || indexCount + 3 > IndexCapacity))
                Flush();
            var fit = CornersThatFit(count, indexCount, corners.Length - at);
            var first = count;
            var mesh = corners.Slice(at, fit);
            var placed = vertices.AsSpan(count, fit);
            var named = indices.AsSpan(indexCount, fit);
            var (color, withBlend, packed) = (lastColor, lastBlend, lastPacked);
            for (var index = 0; index < mesh.Length; index++)
            {
                ref readonly var corner = ref mesh[index];
                if (corner.Color != color || blend != withBlend)
                    (color, withBlend, packed) = (corner.Color, blend, Pack(corner.Color, blend));
                named[index] = (short)(first + index);
                var (position, uv) = (corner.Position, onto + (corner.Uv - from) / size * across);
                placed[index] = new VertexPositionColorTexture(new Xna.Vector3(position.X + side, rows - position.Y + side, 0), packed, uv);
            }
            (lastColor, lastBlend, lastPacked) = (color, withBlend, packed);
            (count, indexCount, at) = (count + fit, indexCount + fit, at + fit);
        }
    }

    /// <summary>
    /// How many of the corners left can be added before a triangle that starts could find no room: none of them needs to ask.
    /// One always can, as the room of a triangle was made sure of when it started.
    /// </summary>
    internal static int CornersThatFit(int count, int indexCount, int left) =>
        Math.Min(left, Math.Max(1, Math.Min(Capacity - count, IndexCapacity - indexCount) - 2));

    /// <summary>The same two triangles as six corners would make, from the lower left corner round.</summary>
    public void Quad(Box local, in Matrix3x2 toScreen, Box uv, Xna.Color color)
    {
        if (count + 4 > Capacity || indexCount + 6 > IndexCapacity)
            Flush();
        var first = (short)count;
        var corners = vertices.AsSpan(count, 4);
        corners[3] = Placed(Vector2.Transform(new Vector2(local.Min.X, local.Max.Y), toScreen), new Vector2(uv.Min.X, uv.Max.Y), color);
        corners[0] = Placed(Vector2.Transform(local.Min, toScreen), uv.Min, color);
        corners[1] = Placed(Vector2.Transform(new Vector2(local.Max.X, local.Min.Y), toScreen), new Vector2(uv.Max.X, uv.Min.Y), color);
        corners[2] = Placed(Vector2.Transform(local.Max, toScreen), uv.Max, color);
        var quad = indices.AsSpan(indexCount, 6);
        (quad[5], quad[0], quad[1], quad[2], quad[3], quad[4]) = ((short)(first + 3), first, (short)(first + 1), (short)(first + 2), first, (short)(first + 2));
        (count, indexCount) = (count + 4, indexCount + 6);
    }

    /// <summary>Positions are kept in the viewport's pixels, which start <see cref="margin"/> before the target's.</summary>
    VertexPositionColorTexture Placed(Vector2 position, Vector2 uv, Xna.Color color) =>
        new(new Xna.Vector3(position.X + reach, height - position.Y + reach, 0), color, uv);

    /// <summary>
    /// Lays a picture the size of the target over all of it, texel on pixel, so that its clear pixels leave the target as it is
    /// and its opaque ones replace what lies beneath.
    /// </summary>
    public void Overlay(RenderTarget2D picture)
    {
        Use(picture, Engine.Blend.Normal);
        Quad(new Box(Vector2.Zero, new Vector2(picture.Width, picture.Height)), Matrix3x2.Identity, TopRowFirst, Xna.Color.White);
        device.SamplerStates[0] = SamplerState.PointClamp;
        Flush();
        device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    public void Flush()
    {
        if (indexCount == 0)
            return;
        device.BlendState = mode switch { Mode.Multiplying => multiply, Mode.Opaque => BlendState.Opaque, _ => BlendState.AlphaBlend };
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count, indices, 0, indexCount / 3);
        var area = (long)AreaOf(vertices, indices.AsSpan(0, indexCount));
        Counts.Pixels += area;
        Counts.OpaquePixels += mode == Mode.Opaque ? area : 0;
        // The textures of a photo, drawn after the window's frame, are no part of it.
        if (Records && onWindow)
            Record();
        Counts.DrawCalls++;
        Counts.Vertices += indexCount;
        (count, indexCount) = (0, 0);
    }

    /// <summary>Draws all the triangles of the window's last frame at once, from the first texture that it used.</summary>
    public void Replay()
    {
        // Beginning forgets the frame's first texture, and without one the triangles would be drawn untextured, for less.
        var (kept, first) = (frameCount, firstTexture);
        // As plainly as MonoGame draws by itself, without the margin that spares the window's drawing the clipping path.
        Begin(null, Color.Black, widened: false);
        device.BlendState = BlendState.AlphaBlend;
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = first;
        for (var start = 0; start < kept; start += Capacity)
            device.DrawUserPrimitives(PrimitiveType.TriangleList, frame, start, Math.Min(Capacity, kept - start) / 3);
        (frameCount, firstTexture) = (kept, first);
    }

    static float AreaOf(VertexPositionColorTexture[] corners, ReadOnlySpan<short> triangles)
    {
        var area = 0f;
        for (var index = 0; index + 2 < triangles.Length; index += 3)
        {
            var (a, b, c) = (corners[triangles[index]].Position, corners[triangles[index + 1]].Position, corners[triangles[index + 2]].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>
    /// Kept as plain triangles, six corners to a quad, as the least that drawing them can cost without sharing corners, and in
    /// the target's own pixels, for a viewport without margins.
    /// </summary>
    void Record()
    {
        if (frameCount + indexCount > frame.Length)
            Array.Resize(ref frame, Math.Max(2 * frame.Length, frameCount + indexCount));
        var shift = new Xna.Vector3(margin, margin, 0);
        foreach (var corner in indices.AsSpan(0, indexCount))
            frame[frameCount++] = vertices[corner] with { Position = vertices[corner].Position - shift };
        firstTexture ??= texture;
    }

    /// <summary>Sums where the kept triangles of the window's last frame lie and their colours, which the atlas leaves alone.</summary>
    public int Checksum()
    {
        var sum = new HashCode();
        foreach (var corner in frame.AsSpan(0, frameCount))
        {
            sum.Add(corner.Position);
            sum.Add(corner.Color.PackedValue);
        }
        return sum.ToHashCode();
    }

    public void Dispose()
    {
        effect.Dispose();
        clipped.Dispose();
        multiply.Dispose();
    }

    enum Mode { Blending, Multiplying, Opaque }
}
