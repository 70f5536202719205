/*
 * Edits one string from the frame's keyboard input while it holds the focus, which lives in the
 * shared input state, so one field at most has it. Each update first drops the focus on a press
 * outside, then applies the typing; the late update shows the placeholder and caret from the
 * result. Edits go through Text, which raises Changed.
 */
namespace Tidewick.Engine;

/// <summary>A line of text that the player types. Enter submits it; a press elsewhere only leaves it.</summary>
public sealed class TextField : Control
{
    const float BlinkSeconds = 0.5f;

    [Copied] string text = "";

    public TextField() => ShowsFeedback = false;

    public Label Label { get; set; }
    public SceneObject? Placeholder { get; set; }

    /// <summary>A child of the label, anchored at its left edge.</summary>
    public SceneObject? Caret { get; set; }

    /// <summary>0 sets no limit.</summary>
    public int MaxLength { get; set; }
    [field: Copied] public Signal<string> Changed { get; } = new();
    [field: Copied] public Signal<string> Submitted { get; } = new();

    public bool IsFocused => State.FocusedField == this;

    public string Text
    {
        get => text;
        set
        {
            string before = text;
            SetQuietly(value);
            // Compared after the cut to MaxLength, so typing into a full field raises nothing.
            if (text != before && Owner is { IsLive: true })
                Changed.Raise(text);
        }
    }

    static InputState State => Runtime.Current.Input;

    public void SetQuietly(string? wanted)
    {
        wanted ??= "";
        text = MaxLength > 0 && wanted.Length > MaxLength ? wanted[..MaxLength] : wanted;
        Label.OrNull()?.Text = text;
    }

    public void Focus() => State.FocusedField = this;

    public void Blur()
    {
        if (IsFocused)
            State.FocusedField = null;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsUsable)
            Focus();
    }

    protected override void OnCreate() => SetQuietly(text);
    protected override void OnDisable() => Blur();

    protected override void OnUpdate()
    {
        if (State.WentDown && !Owner.Rect.Contains(State.Position))
            Blur();
        if (IsFocused && IsUsable)
            Edit();
    }

    protected override void OnLateUpdate()
    {
        Placeholder.OrNull()?.SetActive(text.Length == 0 && !IsFocused);
        if (!Caret.Exists())
            return;
        // A blink cycle lasts one second, with the caret shown in its first half.
        Caret.SetActive(IsFocused && Clock.UnscaledTime % (2 * BlinkSeconds) < BlinkSeconds);
        if (IsFocused)
            Caret.Rect.AnchoredPosition = new Vector2(Label.Arranged().CaretX(text.Length), 0);
    }

    void Edit()
    {
        if (State.PressedKeys.Contains(Key.Backspace) && text.Length > 0)
            Text = text[..^1];
        // Surrogates are dropped because Backspace removes a single char, which would leave half
        // of a typed pair behind.
        if (State.TypedText.Length > 0)
            Text += string.Concat(State.TypedText.Where(character => !char.IsControl(character) && !char.IsSurrogate(character)));
        if (!State.PressedKeys.Contains(Key.Enter))
            return;
        // The focus is released before the signal, so a handler that calls Focus keeps it.
        Blur();
        Submitted.Raise(text);
    }
}
