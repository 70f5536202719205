/*
 * Pairs each render texture with a GPU target of its size, which TargetOf makes on first request
 * and Find looks up by walking the list. Owners are held weakly, so an entry does not keep its
 * texture alive, and its target stays until Sweep or Dispose frees it.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Tidewick.Desktop;

/// <summary>The GPU side of each render texture, freed once that is released or forgotten.</summary>
sealed class TargetCache(GraphicsDevice device) : IDisposable
{
    static readonly Box Whole = new(Vector2.Zero, Vector2.One);
    /// <summary>
    /// The minimum corner has v 1 and the maximum v 0, so a quad's lower edge samples the last row.
    /// </summary>
    static readonly Box TopRowFirst = new(Vector2.UnitY, Vector2.UnitX);

    readonly List<(WeakReference<RenderTexture> Owner, AtlasRegion Region)> targets = [];

    public RenderTarget2D TargetOf(RenderTexture texture) => (RenderTarget2D)(Find(texture) ?? Create(texture)).Texture!;

    /// <summary>Null until something has been drawn into the texture.</summary>
    public AtlasRegion? Find(RenderTexture texture)
    {
        foreach (var (owner, region) in targets)
        {
            if (owner.TryGetTarget(out var known) && known == texture)
                return region;
        }
        return null;
    }

    public void Sweep()
    {
        // Runs backwards, so that removing an entry shifts only those already looked at.
        for (var index = targets.Count - 1; index >= 0; index--)
        {
            if (targets[index].Owner.TryGetTarget(out var texture) && !texture.IsReleased)
                continue;
            targets[index].Region.Texture!.Dispose();
            targets.RemoveAt(index);
        }
    }

    public void Dispose() => targets.ForEach(target => target.Region.Texture!.Dispose());

    AtlasRegion Create(RenderTexture texture)
    {
        var target = new RenderTarget2D(
            device, texture.Width, texture.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        var region = new AtlasRegion(target, Whole, TopRowFirst);
        targets.Add((new WeakReference<RenderTexture>(texture), region));
        return region;
    }
}
