namespace Tidewick.Desktop;

/// <summary>A window for tools that step the runtime themselves. Every frame waits until all of it is sharp.</summary>
public sealed class Viewer : IDisposable
{
    readonly AppWindow window;
    RenderTexture screenshot;

    public Viewer(int width, int height)
    {
        AppWindow.RequireDisplay();
        window = new AppWindow(width, height, waitForMonitor: false);
        screenshot = new RenderTexture(width, height);
        Sdl.ShowWindow(window.Window.Handle);
    }

    /// <summary>The runtime's display size should be the same.</summary>
    public Vector2 Size => screenshot.Size;

    public FrameCounts Counts => window.Renderer.Counts;

    /// <summary>The part of the last <see cref="Draw"/> that made the draw list.</summary>
    public TimeSpan ListingTime => window.Renderer.ListingTime;

    public void Resize(int width, int height)
    {
        window.Resize(width, height);
        screenshot.Release();
        screenshot = new RenderTexture(width, height);
    }

    public void Draw(Runtime runtime)
    {
        Follow(runtime);
        window.Renderer.Draw(runtime, Timeout.InfiniteTimeSpan);
        KeepPixels();
        window.GraphicsDevice.Present();
    }

    /// <summary>
    /// Draws as the game's window does: the frame made at the last call, while the steps run beside it and make the next.
    /// </summary>
    public void DrawBeside(Runtime runtime, Action steps)
    {
        Follow(runtime);
        window.Renderer.DrawBeside(runtime, Timeout.InfiniteTimeSpan, steps);
        KeepPixels();
        var presenting = System.Diagnostics.Stopwatch.GetTimestamp();
        window.GraphicsDevice.Present();
        RenderingTime = window.Renderer.RenderingTime + System.Diagnostics.Stopwatch.GetElapsedTime(presenting);
    }

    /// <summary>How long the steps of the last <see cref="DrawBeside"/> took.</summary>
    public TimeSpan StepTime => window.Renderer.StepTime;

    /// <summary>How long the last <see cref="DrawBeside"/> took to draw and show its frame, not counting any wait for its steps.</summary>
    public TimeSpan RenderingTime { get; private set; }

    /// <summary>
    /// The window's RGBA pixels of the last <see cref="Draw"/> or <see cref="DrawBeside"/>, the top row first, while
    /// <see cref="KeepsPixels"/> is set.
    /// </summary>
    public byte[] WindowPixels { get; private set; } = [];

    public bool KeepsPixels { get; set; }

    /// <summary>Whether each frame's triangles are kept for <see cref="DrawBare"/>.</summary>
    public bool KeepsTriangles { get => window.Renderer.KeepsTriangles; set => window.Renderer.KeepsTriangles = value; }

    /// <summary>Where the kept triangles of the last frame lie and their colours, summed.</summary>
    public int TrianglesChecksum() => window.Renderer.TrianglesChecksum();

    /// <summary>Draws the last frame's triangles as plainly as MonoGame can, which is the least that drawing them can cost.</summary>
    public void DrawBare()
    {
        window.Renderer.DrawBare();
        window.GraphicsDevice.Present();
    }

    /// <summary>Frees every picture, so that each screen is painted again when it is next shown.</summary>
    public void ForgetPictures() => window.Renderer.ForgetAll();

    public void Screenshot(Runtime runtime, string pngPath)
    {
        Follow(runtime);
        window.Renderer.Draw(runtime, Timeout.InfiniteTimeSpan, screenshot);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        File.WriteAllBytes(pngPath, screenshot.EncodePng());
    }

    public void Dispose() => window.Dispose();

    /// <summary>Read before the frame is shown, after which the back buffer holds nothing to be relied on.</summary>
    void KeepPixels()
    {
        if (!KeepsPixels)
            return;
        var size = window.GraphicsDevice.PresentationParameters;
        if (WindowPixels.Length != size.BackBufferWidth * size.BackBufferHeight * 4)
            WindowPixels = new byte[size.BackBufferWidth * size.BackBufferHeight * 4];
        window.GraphicsDevice.GetBackBufferData(WindowPixels);
    }

    /// <summary>The frame was laid out for the runtime's display size, so the window takes that size.</summary>
    void Follow(Runtime runtime)
    {
        if (runtime.DisplaySize != Size)
            Resize((int)runtime.DisplaySize.X, (int)runtime.DisplaySize.Y);
        Sdl.PumpEvents();
    }
}
