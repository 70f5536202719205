namespace Tidewick.Scenes;

/// <summary>How screens come and go: the whole screen fades while its panel springs. Chain events onto the clips.</summary>
public static class Motion
{
    public const float OpenSeconds = 0.25f, CloseSeconds = 0.16f;

    /// <summary>The scale that an opening panel springs from.</summary>
    const float OpeningScale = 0.85f;

    const string Panel = "Panel";

    /// <summary>The least and the greatest scale that an opening panel passes through, since the spring overshoots.</summary>
    static readonly Vector2 OpeningSwell = SwellOf(OpeningScale, Ease.OutBack);

    public static Clip Open(string state = "Show", string panel = Panel) =>
        new Clip(state, OpenSeconds).Alpha("", 0, 1, Ease.OutCubic).Scale(panel, OpeningScale, 1, Ease.OutBack);

    public static Clip Close(string state = "Hide", string panel = Panel) =>
        new Clip(state, CloseSeconds).Alpha("", 1, 0, Ease.InQuad).Scale(panel, 1, 0.9f, Ease.InQuad);

    /// <summary>Marks a screen that opens with <see cref="Open"/> to be painted ahead, its panel's texts at every size that it swells through.</summary>
    public static PaintedAhead PaintedAhead() => new() { Swelling = Panel, Swell = OpeningSwell };

    static Vector2 SwellOf(float from, Ease ease)
    {
        const int Samples = 240;
        var swell = Vector2.One;
        for (var sample = 0; sample <= Samples; sample++)
        {
            var scale = float.Lerp(from, 1, ease.Apply(sample / (float)Samples));
            swell = new Vector2(MathF.Min(swell.X, scale), MathF.Max(swell.Y, scale));
        }
        return swell;
    }
}
