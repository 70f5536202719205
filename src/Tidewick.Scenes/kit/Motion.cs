namespace Tidewick.Scenes;

/// <summary>How screens come and go: the whole screen fades while its panel springs. Chain events onto the clips.</summary>
public static class Motion
{
    public const float OpenSeconds = 0.25f, CloseSeconds = 0.16f;

    public static Clip Open(string state = "Show", string panel = "Panel") =>
        new Clip(state, OpenSeconds).Alpha("", 0, 1, Ease.OutCubic).Scale(panel, 0.85f, 1, Ease.OutBack);

    public static Clip Close(string state = "Hide", string panel = "Panel") =>
        new Clip(state, CloseSeconds).Alpha("", 1, 0, Ease.InQuad).Scale(panel, 1, 0.9f, Ease.InQuad);
}
