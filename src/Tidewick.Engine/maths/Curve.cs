namespace Tidewick.Engine;

/// <summary>A value over time through keys given in rising order, eased between them and held beyond the ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys) : Asset
{
    public Ease Ease { get; init; } = Ease.InOutSine;
    public float Duration => keys[^1].Time;

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys) { Ease = Ease.Linear };

    public float Evaluate(float time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            var (from, to) = (keys[i - 1], keys[i]);
            return from.Value + (to.Value - from.Value) * Ease.Apply(Maths.InverseLerp(from.Time, to.Time, time));
        }
        return keys[^1].Value;
    }
}
