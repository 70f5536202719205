using Xna = Microsoft.Xna.Framework;

namespace Tidewick.Desktop;

/// <summary>The window that a player plays in: it steps the runtime in real time, with input and sound.</summary>
sealed partial class PlayWindow() : AppWindow((int)StartSize.X, (int)StartSize.Y, waitForMonitor: true)
{
    public static readonly Vector2 StartSize = new(1280, 720);

    /// <summary>A new screen appears whole if its sprites can be painted within this time, and piece by piece if not.</summary>
    static readonly TimeSpan PaintingPatience = TimeSpan.FromMilliseconds(40);

    readonly FramePacer pacer = new();
    Runtime runtime = null!; // given by Play, before the first frame
    SoundOutput? sound;

    /// <summary>Returns when the game quits or the window is closed.</summary>
    public void Play(Runtime game)
    {
        runtime = game;
        runtime.Enter();
        Window.AllowUserResizing = true;
        Sdl.SetWindowMinimumSize(Window.Handle, WindowMemory.SmallestWidth, WindowMemory.SmallestHeight);
        Open(WindowMemory.Recall(Sdl.Displays()));
        SetIcon(Assets.Sprite("fish/clownfish")!);
        Activated += (_, _) => runtime.SetFocused(true);
        Deactivated += (_, _) => runtime.SetFocused(false);

        using var input = new InputFeed(Window, runtime.Input, SwitchFullScreen);
        using (sound = SoundOutput.Open())
            Run();
        Remember();
        runtime.Quit();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        Settle();
        var size = GraphicsDevice.PresentationParameters;
        if (size.BackBufferWidth > 0 && size.BackBufferHeight > 0)
            runtime.DisplaySize = new Vector2(size.BackBufferWidth, size.BackBufferHeight);
        for (var steps = pacer.TakeSteps(); steps > 0; steps--)
            runtime.Step();
        sound?.Feed();
        if (runtime.HasQuit)
            Exit();
    }

    protected override void Draw(Xna.GameTime gameTime) => Renderer.Draw(runtime, PaintingPatience);

    /// <summary>Sleeping here, just before events are read, keeps the input of the next frame fresh.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        pacer.WaitForFrame();
    }
}
