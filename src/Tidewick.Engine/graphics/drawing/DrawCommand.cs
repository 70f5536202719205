using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>How a sprite's own colours are used: as drawn, without saturation, or only as a silhouette.</summary>
public enum SpriteLook { Normal, Grey, White }

public enum Blend { Normal, Additive, Multiply }

public enum DrawKind { Target, Clip, Sprite, Triangles, Glyph }

/// <summary>A corner of a triangle; <see cref="Uv"/> runs from 0 to 1 over the sprite, y up.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>One step of a frame. <see cref="Kind"/> says which of the fields apply.</summary>
[StructLayout(LayoutKind.Auto)]
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>What is drawn; for a target, the texture drawn into, or null for the window.</summary>
    public Sprite? Sprite;

    public Matrix3x2 ToScreen;

    /// <summary>The rectangle before <see cref="ToScreen"/>; for a clip, in pixels.</summary>
    public Box Local;

    public Box Uv;

    /// <summary>The tint; for a target, the colour that it is cleared to.</summary>
    public Color Color;

    public SpriteLook Look;
    public Blend Blend;

    /// <summary>The size in pixels that the whole sprite, or a glyph's em square, has on the target.</summary>
    public Vector2 ShownSize;

    public int FirstVertex;
    public int VertexCount;

    /// <summary>
    /// The kept corners of a part that the command's lie in, when it was listed again from one; else they lie in the list's own.
    /// Read them with <see cref="DrawList.CornersOf"/>.
    /// </summary>
    public KeptCorners? Part;

    /// <summary>A glyph's <see cref="ToScreen"/> maps ems from its origin on the baseline.</summary>
    public Font? Font;

    public char Character;

    /// <summary>How far a glyph is grown to make its outline, in ems.</summary>
    public float Outline;
}
