/*
 * Turns linear progress into eased progress by the formula that the enum value selects. Progress
 * outside 0 to 1 is settled before the formulas, so they need to hold only in between.
 */
namespace Tidewick.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutCubic, InBack, OutBack, InOutSine, OutBounce, OutElastic }

/// <summary>The shapes of <see cref="Ease"/>. Each gives exactly 0 at the start and exactly 1 at the end.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 before it rises, and OutBack, its mirror image, reach about
    /// 1.1.
    /// </summary>
    const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)) * (1 - t) * (1 - t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * 6.5f * MathF.PI),
        _ => t,
    };
}
