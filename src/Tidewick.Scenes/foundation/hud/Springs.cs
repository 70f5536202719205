namespace Tidewick.Scenes;

/// <summary>Small clips that the HUD's widgets share.</summary>
static class Springs
{
    /// <summary>A quick swell, for a counter that has just changed.</summary>
    public static Clip Bump(string state) => new Clip(state, 0.3f).Scale("", new Curve((0, 1), (0.35f, 1.25f), (1, 1)));
}
