/*
 * Keeps a level for each bus and a pause flag in a runtime slot, and converts levels to the
 * factors that AudioSystem applies.
 */
namespace Tidewick.Engine;

/// <summary>The player's volume settings, in decibels.</summary>
public static class Mixer
{
    public const string Music = "BGMVolume";
    public const string Effects = "SFXVolume";

    /// <summary>At this level a bus is silent.</summary>
    public const float Silence = -80;

    static State Current => Runtime.Slot<State>();

    public static bool Paused { get => Current.Paused; set => Current.Paused = value; }

    public static void Set(string bus, float decibels) => Current.Levels[bus] = decibels;
    public static float Get(string bus) => Current.Levels.GetValueOrDefault(bus);

    /// <summary>
    /// Twenty decibels are a factor of ten, so -20 gives 0.1; a bus never set reads 0 and gives 1.
    /// </summary>
    internal static float Gain(string bus) => Get(bus) <= Silence ? 0 : MathF.Pow(10, Get(bus) / 20);

    sealed class State
    {
        public readonly Dictionary<string, float> Levels = [];
        public bool Paused;
    }
}
