using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Tidewick.Desktop;

/// <summary>The native window with its renderer. It stays hidden until it is run or shown.</summary>
class AppWindow : Xna.Game
{
    const int IconSide = 128;

    readonly Xna.GraphicsDeviceManager graphics;

    public AppWindow(int width, int height, bool waitForMonitor)
    {
        NativeHeap.MapLargeBlocksAlone();
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = waitForMonitor,
        };

        // The window's frame is cleared by the renderer as it begins. Left to MonoGame, going back to the window from a texture
        // would clear it too, and a photo that the steps take beside the drawing would wipe the frame drawn before it is shown.
        graphics.PreparingDeviceSettings += (_, settings) =>
            settings.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;

        // MonoGame's own fixed step spins a core.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Resize(width, height);
        Window.Title = "Tidewick";
        Renderer = new FrameRenderer(GraphicsDevice);
    }

    public FrameRenderer Renderer { get; }

    /// <exception cref="NoSuitableGraphicsDeviceException">There is no display.</exception>
    public static void RequireDisplay()
    {
        if (!Sdl.HasDisplay)
            throw new NoSuitableGraphicsDeviceException("No display was found.");
    }

    public void Resize(int width, int height)
    {
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
    }

    /// <summary>Fills the display without changing its mode, and draws at its resolution, so that the art stays sharp.</summary>
    protected void FillDisplay(PixelRect display)
    {
        graphics.HardwareModeSwitch = false;
        graphics.IsFullScreen = true;
        Resize(display.Width, display.Height);
    }

    protected void PlaceWindow(PixelRect bounds)
    {
        graphics.IsFullScreen = false;
        Resize(bounds.Width, bounds.Height);

        // MonoGame centres a window whenever its size is applied.
        Sdl.SetWindowPosition(Window.Handle, bounds.X, bounds.Y);
    }

    protected void SetIcon(Sprite icon) =>
        Sdl.SetWindowIcon(Window.Handle, new SpritePainter(icon).Paint(IconSide, IconSide, SpriteLook.Normal, trim: false));

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            Renderer.Dispose();
        base.Dispose(disposing);
    }
}
