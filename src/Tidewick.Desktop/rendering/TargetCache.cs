using Microsoft.Xna.Framework.Graphics;

namespace Tidewick.Desktop;

/// <summary>The GPU side of each render texture, freed once that is released or forgotten.</summary>
sealed class TargetCache(GraphicsDevice device) : IDisposable
{
    static readonly Box Whole = new(Vector2.Zero, Vector2.One);

    /// <summary>How a target's pixels are read back onto another, its top row being the first.</summary>
    public static readonly Box TopRowFirst = new(Vector2.UnitY, Vector2.UnitX);

    readonly List<Target> targets = [];

    public RenderTarget2D TargetOf(RenderTexture texture) => Entry(texture).Texture;

    /// <summary>Null until something has been drawn into the texture.</summary>
    public AtlasRegion? Find(RenderTexture texture) => Known(texture)?.Region;

    public Target Entry(RenderTexture texture) => Known(texture) ?? Create(texture);

    public void Sweep()
    {
        for (var index = targets.Count - 1; index >= 0; index--)
        {
            if (targets[index].Owner.TryGetTarget(out var texture) && !texture.IsReleased)
                continue;
            targets[index].Dispose();
            targets.RemoveAt(index);
        }
    }

    /// <summary>
    /// Lets the textures that a frame did not draw forget their pictures, so that what they name, such as the sprites of a map
    /// that was left, is not kept alive by them. One that is shown again draws its pictures anew.
    /// </summary>
    public void ForgetUndrawn(long frame)
    {
        foreach (var target in targets)
        {
            if (target.LastDrawn != frame)
                target.Layers.Forget();
        }
    }

    public void Dispose() => targets.ForEach(target => target.Dispose());

    Target? Known(RenderTexture texture)
    {
        foreach (var target in targets)
        {
            if (target.Owner.TryGetTarget(out var known) && known == texture)
                return target;
        }
        return null;
    }

    Target Create(RenderTexture texture)
    {
        var region = new AtlasRegion(NewTarget(device, texture.Width, texture.Height), Whole, TopRowFirst);
        var target = new Target(new WeakReference<RenderTexture>(texture), region, device);
        targets.Add(target);
        return target;
    }

    static RenderTarget2D NewTarget(GraphicsDevice device, int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    /// <summary>A render texture on the GPU, with the pictures of the parts of its drawing that stay the same.</summary>
    public sealed class Target : IDisposable
    {
        public Target(WeakReference<RenderTexture> owner, AtlasRegion region, GraphicsDevice device)
        {
            (Owner, Region) = (owner, region);
            Layers = new StillLayers(() => NewTarget(device, Texture.Width, Texture.Height));
        }

        public WeakReference<RenderTexture> Owner { get; }
        public AtlasRegion Region { get; }
        public RenderTarget2D Texture => (RenderTarget2D)Region.Texture!;
        public StillLayers Layers { get; }

        /// <summary>The renderer's frame that last drew into it.</summary>
        public long LastDrawn { get; set; }

        public void Dispose()
        {
            Texture.Dispose();
            Layers.Dispose();
        }
    }
}
