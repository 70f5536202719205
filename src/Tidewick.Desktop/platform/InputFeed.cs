using Microsoft.Xna.Framework.Input;
using Xna = Microsoft.Xna.Framework;

namespace Tidewick.Desktop;

/// <summary>Passes the mouse and keyboard to the game. It listens to events, since polling would miss a click inside one frame.</summary>
sealed class InputFeed : IDisposable
{
    readonly Xna.GameWindow window;
    readonly InputState input;
    readonly Action switchFullScreen;

    /// <summary>Keys repeat while held, and a held F11 must not flicker between full screen and the window.</summary>
    bool switchHeld;

    /// <summary>Held in a field because SDL keeps only a pointer to it.</summary>
    readonly Sdl.EventWatch watch;

    public InputFeed(Xna.GameWindow window, InputState input, Action switchFullScreen)
    {
        this.window = window;
        this.input = input;
        this.switchFullScreen = switchFullScreen;
        watch = OnEvent;
        Sdl.AddEventWatch(watch);
        window.KeyDown += (_, press) => OnKeyDown(press.Key);
        window.KeyUp += (_, release) => OnKeyUp(release.Key);
        window.TextInput += (_, typed) => Type(typed.Character.ToString());
    }

    public void Dispose() => Sdl.RemoveEventWatch(watch);

    static Key? Translate(Keys key) => key switch
    {
        Keys.Escape => Key.Escape,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.T => Key.T,
        Keys.Enter => Key.Enter,
        Keys.Back => Key.Backspace,
        _ => null,
    };

    static bool IsAltHeld(KeyboardState keys) => keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);

    static bool IsShortcutHeld(KeyboardState keys) =>
        keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl)
        || keys.IsKeyDown(Keys.LeftWindows) || keys.IsKeyDown(Keys.RightWindows);

    int OnEvent(nint userData, in Sdl.Event report)
    {
        switch (report.Type)
        {
            case Sdl.EventType.MouseMotion:
                MovePointer(report);
                break;
            case Sdl.EventType.MouseButtonDown or Sdl.EventType.MouseButtonUp when report.Button == Sdl.Event.LeftButton:
                MovePointer(report);
                input.SetButton(report.Type == Sdl.EventType.MouseButtonDown);
                break;
            case Sdl.EventType.MouseWheel:
                input.ScrollBy(report.WheelNotches);
                break;
        }
        return 0;
    }

    void MovePointer(in Sdl.Event report) => input.MovePointer(new Vector2(report.X + 0.5f, window.ClientBounds.Height - report.Y - 0.5f));

    void OnKeyDown(Keys pressed)
    {
        if (pressed == Keys.F11 || (pressed == Keys.Enter && IsAltHeld(Keyboard.GetState())))
        {
            if (!switchHeld)
                switchFullScreen();
            switchHeld = true;
        }
        else if (pressed == Keys.V && IsShortcutHeld(Keyboard.GetState()))
            Type(Sdl.Clipboard);

        // Only editing keys repeat: a held Escape would otherwise close screen after screen.
        else if (Translate(pressed) is { } key && (key == Key.Backspace || !Input.KeyHeld(key)))
            input.PressKey(key);
    }

    void OnKeyUp(Keys released)
    {
        if (released is Keys.F11 or Keys.Enter)
            switchHeld = false;
        if (Translate(released) is { } key)
            input.ReleaseKey(key);
    }

    void Type(string text) => input.Type(string.Concat(text.Where(character => !char.IsControl(character))));
}
