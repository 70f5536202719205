/*
 * Decides whether a save may be made now by combining the away state of SecurePrefs with four
 * checks, each of which reads the live state of its managers at the moment of the call and tests
 * that a manager exists before reading its members.
 */
namespace Tidewick;

public abstract partial class SaveLoad
{
    /// <summary>Whether the game is at rest, so that a save would come back whole. A missing manager shuts the gate.</summary>
    public static bool CanSave() =>
        !SecurePrefs.IsAway && IsOnPlayedMap && IsStoryAtRest && IsFishingAtRest && AreEditorsClosed;

    static bool IsOnPlayedMap =>
        Maps.instance.Exists() && !SceneNames.IsBoot(Maps.instance.currentMap)
        && LoadScreenManager.instance.Exists() && !LoadScreenManager.instance.screen.ActiveSelf;

    static bool IsStoryAtRest => CinematicSystem.instance.Exists() && !CinematicSystem.instance.isOnCinematic;

    /// <summary>
    /// A missing ChallengeManager counts as no challenge, while a missing FishCatchManager gives
    /// false.
    /// </summary>
    static bool IsFishingAtRest =>
        !(ChallengeManager.instance.Exists() && ChallengeManager.instance.inChallenge)
        && FishCatchManager.instance.Exists() && !FishCatchManager.instance.screen.ActiveSelf;

    static bool AreEditorsClosed =>
        EditMapManager.instance.Exists() && !EditMapManager.instance.screen.ActiveSelf
        && MyShipScreen.instance.Exists() && !MyShipScreen.instance.screen.ActiveSelf && !MyShipScreen.instance.screen2.ActiveSelf;
}
