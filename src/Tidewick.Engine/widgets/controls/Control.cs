namespace Tidewick.Engine;

/// <summary>
/// A widget that the player works. It swells under the pointer, sinks when pressed and turns grey when it cannot be used.
/// </summary>
public abstract class Control : Component, IHoverHandler, IPointerDownHandler, IPointerUpHandler
{
    const float HoverSwell = 6, PressSwell = -8, SwellEasing = 0.35f;

    static readonly Color PressedTint = new(0.88f, 0.88f, 0.9f);

    bool isHovered, isPressed;
    float swell;

    public bool Interactable { get; set; } = true;

    /// <summary>Off for a control that is only a sensitive area, such as a backdrop.</summary>
    public bool ShowsFeedback { get; set; } = true;

    /// <summary>Off for a control that is locked to show that it is the chosen one, such as an open tab.</summary>
    public bool GreysWhenLocked { get; set; } = true;

    /// <summary>Running, interactable, and in no group that is locked.</summary>
    public bool IsUsable
    {
        get
        {
            for (var widget = Owner; widget is not null; widget = widget.Parent)
            {
                if (widget.TryGet<WidgetGroup>() is { Interactable: false, Enabled: true })
                    return false;
            }
            return Interactable && IsRunning;
        }
    }

    protected bool IsHovered => isHovered;
    protected bool IsPressed => isPressed;

    public void OnHover(bool over) => isHovered = over;
    public virtual void OnPointerDown(PointerEvent pointer) => isPressed = true;
    public void OnPointerUp(PointerEvent pointer) => isPressed = false;

    protected override void OnDisable() => (isHovered, isPressed, swell) = (false, false, 0);

    internal void ApplyFeedback(ref ShownGraphic state)
    {
        float wanted = !Interactable ? 0 : isPressed ? PressSwell : isHovered ? HoverSwell : 0;
        swell = MathF.Abs(wanted - swell) < 0.05f ? wanted : Maths.Lerp(swell, wanted, SwellEasing);
        state.IsDimmed |= !Interactable && GreysWhenLocked;
        if (isPressed && Interactable)
            state.Tint *= PressedTint;
        if (swell == 0)
            return;

        // The swell is in units, so that a wide row grows no more than a small button.
        var size = Owner.Rect.Size;
        float scale = 1 + swell / MathF.Max(64, MathF.Max(size.X, size.Y));
        state.Squash = Matrix3x2.CreateScale(scale, Owner.Rect.WorldBox.Center) * state.Squash;
    }
}
