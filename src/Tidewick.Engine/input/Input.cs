namespace Tidewick.Engine;

public enum Key { Escape, Up, Down, Left, Right, T, Enter, Backspace }

/// <summary>The pointer and keys as they stand in this frame. The left button counts as a touch; y grows upward.</summary>
public static class Input
{
    static InputState State => Runtime.Current.Input;

    public static Vector2 PointerPosition => State.Position;
    public static bool PointerDown => State.WentDown;
    public static bool PointerHeld => State.IsHeld;
    public static bool PointerUp => State.WentUp;
    public static int TouchCount => State.IsHeld || State.WentUp ? 1 : 0;
    public static Vector2 Scroll => State.Scrolled;

    public static Vector2 TouchPosition(int touch) => touch == 0 ? State.Position : throw new ArgumentOutOfRangeException(nameof(touch));
    public static bool AnyKeyHeld => State.HeldKeys.Count > 0;
    public static bool AnyHeld => PointerHeld || AnyKeyHeld;
    public static bool KeyDown(Key key) => State.PressedKeys.Contains(key) && ReachesGame(key);
    public static bool KeyHeld(Key key) => State.HeldKeys.Contains(key) && ReachesGame(key);

    /// <summary>Leaves whatever the interface had selected: a text field stops taking the keys.</summary>
    public static void ClearSelection() => State.FocusedField = null;

    /// <summary>While the player is typing, every key but the back key belongs to the field.</summary>
    static bool ReachesGame(Key key) => key == Key.Escape || !State.FocusedField.Exists();
}

/// <summary>Takes what the window or a script reports and hands it to the game at the start of the next frame.</summary>
public sealed class InputState : IFrameSystem
{
    readonly Queue<(Vector2 Position, bool Held)> buttonChanges = [];
    readonly HashSet<Key> nextKeys = [];
    readonly TouchRouter touches = new();
    Vector2 nextPosition, nextScroll;
    string nextText = "";
    bool nextHeld;

    internal Vector2 Position, Scrolled;
    internal bool IsHeld, WentDown, WentUp;
    internal string TypedText = "";
    internal TextField? FocusedField;
    internal readonly HashSet<Key> HeldKeys = [], PressedKeys = [];
    internal readonly PointerRouter Router = new();

    /// <summary>In pixels from the bottom left corner.</summary>
    public void MovePointer(Vector2 position) => nextPosition = position;

    /// <summary>Each change gets a frame of its own, so even the quickest click is seen.</summary>
    public void SetButton(bool held)
    {
        if (held != nextHeld)
            buttonChanges.Enqueue((nextPosition, nextHeld = held));
    }

    /// <summary>In notches of the wheel; away from the player is positive.</summary>
    public void ScrollBy(float notches) => nextScroll.Y += notches;
    public void Type(string text) => nextText += text;

    /// <summary>Reporting a held key again counts as a repeat of its press.</summary>
    public void PressKey(Key key)
    {
        HeldKeys.Add(key);
        nextKeys.Add(key);
    }

    public void ReleaseKey(Key key) => HeldKeys.Remove(key);

    void IFrameSystem.ReadInput()
    {
        bool wasHeld = IsHeld;
        (Position, IsHeld) = buttonChanges.TryDequeue(out var change) ? change : (nextPosition, IsHeld);
        (WentDown, WentUp) = (IsHeld && !wasHeld, wasHeld && !IsHeld);
        (Scrolled, nextScroll) = (nextScroll, default);
        (TypedText, nextText) = (nextText, "");
        PressedKeys.Clear();
        foreach (var key in nextKeys)
            PressedKeys.Add(key);
        nextKeys.Clear();
        touches.Route(this);
        Router.Route(this);
    }
}
