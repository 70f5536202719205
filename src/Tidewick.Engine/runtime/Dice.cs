namespace Tidewick.Engine;

/// <summary>The one random generator of the current runtime.</summary>
public static class Dice
{
    static Random Generator => Runtime.Current.Random;

    public static float Value => Generator.NextSingle();

    /// <summary>The upper bound is left out; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Generator.Next(min, max);
    public static float Range(float min, float max) => min + (max - min) * Value;
    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>The run's own seed is mixed in, so that runs started with different seeds stay apart.</summary>
    public static void Seed(int seed) => Runtime.Current.Random = new Random(seed ^ Runtime.Current.Options.Seed);

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Generator.NextBytes(bytes);
        return new Guid(bytes);
    }
}
