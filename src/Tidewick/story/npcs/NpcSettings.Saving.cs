/*
 * Stores and restores the conversation return points, one number under each list's id. load starts
 * a routine that waits until the story's clock, flags or routines are ready, then puts the stored
 * messages back through SetMission.
 */
namespace Tidewick;

public partial class NpcSettings
{
    const string KeySuffix = "_quest_id_";

    bool loadRequested;

    /// <summary>
    /// Lists without an id have no key of their own, so they are neither saved nor loaded.
    /// </summary>
    IEnumerable<OtherDialogues> SavedLists => otherDialogues.Where(other => other.uniqueID != "");

    public override void save() => GuardSave(() =>
    {
        SecurePrefs.set(uniqueID + KeySuffix, savedIndex);
        foreach (var other in SavedLists)
            SecurePrefs.set(other.uniqueID + KeySuffix, other.savedIndex);
    });

    public override void load()
    {
        if (!SecurePrefs.instance.Exists() || uniqueID == "")
            return;

        // Lets OnEnable repeat the request if deactivation ended the routine before it finished.
        loadRequested = true;
        StartRoutine(LoadWhenStoryIsReady());
    }

    IEnumerator<Wait> LoadWhenStoryIsReady()
    {
        yield return Wait.Until(() => StoryClock.ClockOrFlagsLoaded || (Routines.instance.Exists() && Routines.instance.RoutinesLoaded()));
        GuardLoad(ReadReturnPoints);
    }

    void ReadReturnPoints()
    {
        // A message that an update took away leaves the designer's one, which is saved in its place.
        SetMission(Stored(uniqueID), true, null);
        foreach (var other in SavedLists)
            SetMission(Stored(other.uniqueID), false, other);
    }

    int Stored(string id)
    {
        var index = SecurePrefs.getInt(id + KeySuffix);
        // Warns only about a stored id that no list knows; a key never written is no cause for it.
        if (SecurePrefs.hasKey(id + KeySuffix) && !msgs.Exists(msg => msg.id == index)
            && !otherDialogues.Exists(other => other.msgs.Exists(msg => msg.id == index)))
            Log.Warning($"Left out of \"{id}{KeySuffix}\": {index} names no message.");
        return index;
    }
}
