namespace Tidewick.Desktop;

/// <summary>What one frame cost the renderer, in units that do not depend on how busy the machine is.</summary>
public struct FrameCounts
{
    public int Commands;
    public int DrawCalls;
    public int TextureChanges;
    public int Vertices;

    /// <summary>The pixels that all triangles cover together, which is what software GL spends most of its time on.</summary>
    public long Pixels;

    /// <summary>Those of <see cref="Pixels"/> that were drawn without blending.</summary>
    public long OpaquePixels;

    /// <summary>Sprites and glyphs painted into the atlas.</summary>
    public int Rasterisations;
}
