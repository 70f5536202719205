using Xna = Microsoft.Xna.Framework;

namespace Tidewick.Desktop;

/// <summary>The window that a player plays in: it steps the runtime in real time, with input and sound.</summary>
sealed partial class PlayWindow : AppWindow
{
    public PlayWindow()
        : base((int)StartSize.X, (int)StartSize.Y, waitForMonitor: true) => step = Step;

    public static readonly Vector2 StartSize = new(1280, 720);

    /// <summary>A new screen appears whole if its sprites can be painted within this time, and piece by piece if not.</summary>
    static readonly TimeSpan PaintingPatience = TimeSpan.FromMilliseconds(40);

    readonly FramePacer pacer = new();
    readonly Action step;
    Runtime runtime = null!; // given by Play, before the first frame
    SoundOutput? sound;

    /// <summary>How many steps the frame that is being drawn runs, beside its drawing.</summary>
    int stepsDue;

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
        stepsDue = pacer.TakeSteps();
        sound?.Feed();
        if (runtime.HasQuit)
            Exit();
    }

    /// <summary>The steps run on the frame worker while the frame they follow is drawn, between the reading of events.</summary>
    protected override void Draw(Xna.GameTime gameTime) => Renderer.DrawBeside(runtime, PaintingPatience, step);

    void Step()
    {
        for (var steps = stepsDue; steps > 0 && !runtime.HasQuit; steps--)
            runtime.Step();
    }

    /// <summary>Sleeping here, just before events are read, keeps the input of the next frame fresh.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        pacer.WaitForFrame();
    }
}
