namespace Tidewick;

public partial class NpcSettings
{
    const string KeySuffix = "_quest_id_";

    bool loadRequested;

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
        savedIndex = SecurePrefs.getInt(uniqueID + KeySuffix);
        SetMission(savedIndex, true, null);
        foreach (var other in SavedLists)
        {
            other.savedIndex = SecurePrefs.getInt(other.uniqueID + KeySuffix);
            SetMission(other.savedIndex, false, other);
        }
    }
}
