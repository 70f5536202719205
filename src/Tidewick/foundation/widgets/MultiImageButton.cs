/*
 * Fades the graphics listed by MultiImageTargetGraphics between state colours; OnUpdate watches
 * StateColor and Tint applies the blend.
 */
namespace Tidewick;

/// <summary>A button that fades several graphics to the colour of its state.</summary>
public class MultiImageButton : Button
{
    public Color normalColor = Color.White;
    public Color highlightedColor = Color.White;
    public Color pressedColor = new(0.8f, 0.8f, 0.8f);
    public Color disabledColor = new(0.8f, 0.8f, 0.8f, 0.5f);
    public float fadeDuration = 0.1f;

    Graphic[] graphics = [];
    Color from;
    Color to;
    float progress;

    /// <summary>
    /// Disabled wins over pressed, and pressed over hovered.
    /// </summary>
    Color StateColor => !Interactable ? disabledColor : IsPressed ? pressedColor : IsHovered ? highlightedColor : normalColor;

    protected override void OnEnable()
    {
        graphics = Owner.TryGet<MultiImageTargetGraphics>() is { } targets ? targets.GetTargetGraphics : [];
        // Enabling jumps straight to the current colour without a fade.
        from = to = StateColor;
        Tint(1);
    }

    protected override void OnUpdate()
    {
        // A change in mid-fade starts from the colour now shown, so nothing jumps.
        if (StateColor != to)
            (from, to, progress) = (Color.Lerp(from, to, progress), StateColor, 0);
        // With a duration of 0.1, a frame of 0.02 seconds adds 0.2 to progress.
        if (progress < 1)
            Tint(Maths.Clamp01(progress + Clock.UnscaledDelta / fadeDuration));
    }

    void Tint(float newProgress)
    {
        progress = newProgress;
        foreach (var graphic in graphics)
            graphic.Color = Color.Lerp(from, to, progress);
    }
}
