using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tidewick.Desktop;

/// <summary>The atlas's pages as GL textures, copied between by GL itself where it can, else drawn onto as targets.</summary>
sealed class PageTextures : IPageTextures<Texture2D>, IDisposable
{
    readonly GraphicsDevice device;
    readonly TextureCopy copy = new();

    /// <summary>Draws the copies where GL cannot copy between textures by itself.</summary>
    readonly SpriteBatch? copier;

    /// <summary>Once the window's GL context is current.</summary>
    public PageTextures(GraphicsDevice device)
    {
        this.device = device;
        if (!copy.IsAvailable)
            copier = new SpriteBatch(device);
    }

    public long ScreenPixels => (long)device.PresentationParameters.BackBufferWidth * device.PresentationParameters.BackBufferHeight;

    public bool ReadsAndWrites => copy.ReadsAndWrites;

    /// <summary>A shared page takes what the GPU copies onto it, and without GL's own copy, a texture that is drawn into must be a target.</summary>
    public Texture2D Make(int width, int height, bool isShared) => isShared && copier is not null
        ? new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents)
        : new Texture2D(device, width, height);

    public void Free(Texture2D texture) => texture.Dispose();

    public void Put(Texture2D onto, Rectangle place, Raster raster) => onto.SetData(0, place, raster.Pixels, 0, raster.PixelCount);

    public void Copy(List<(Texture2D Source, Rectangle From, Texture2D Onto, Rectangle To)> moves)
    {
        if (copier is null)
        {
            foreach (var (source, from, onto, to) in moves)
                copy.Copy(source, from, onto, to);
            return;
        }
        foreach (var onto in moves.GroupBy(move => move.Onto))
        {
            device.SetRenderTarget((RenderTarget2D)onto.Key);
            copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            foreach (var (source, from, _, to) in onto)
                copier.Draw(source, to, from, Microsoft.Xna.Framework.Color.White);
            copier.End();
        }
        device.SetRenderTarget(null);
    }

    public void Read(Texture2D source, Rectangle from, nint into) => copy.Read(source, from, into);

    public void Write(nint from, Texture2D onto, Rectangle to) => copy.Write(from, onto, to);

    public void Dispose() => copier?.Dispose();
}
