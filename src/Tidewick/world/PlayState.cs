namespace Tidewick;

/// <summary>What the story and the fishing rod are doing, for the world's many guards. An absent manager does nothing.</summary>
internal static class PlayState
{
    public static bool InCinematic => Story.Exists() && Story.isOnCinematic;
    public static bool InTutorial => Story.Exists() && Story.IsTutorial();
    public static bool EnergyLocked => Story.Exists() && Story.LockEnergy();

    /// <summary>A sequence runs and keeps the controls to itself.</summary>
    public static bool PlayerHeld => InCinematic && !Story.freePlayer;

    public static bool Casting => Fishing.instance.Exists() && Fishing.instance.isFishing;
    public static bool InDuel => ChallengeManager.instance.Exists() && ChallengeManager.instance.inChallenge;

    static CinematicSystem Story => CinematicSystem.instance;
}
