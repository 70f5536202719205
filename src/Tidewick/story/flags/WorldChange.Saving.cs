/*
 * Saves the flags as one packed text of states, in list order and without tags, so a state finds
 * its flag by position alone. Loading reads that text, or one key per flag where the packed key is
 * missing, and checks the society's mask a second later.
 */
namespace Tidewick;

public partial class WorldChange
{
    const string SaveKey = "world_change_values";
    const float MaskCheckDelay = 1;

    public override void save() => GuardSave(() =>
    {
        var text = SaveText.Kept(SaveKey);
        var record = new SaveText.RecordWriter(text);
        foreach (var flag in worldChanges)
        {
            record.Add(flag.state);
            record.End();
        }
        SecurePrefs.set(SaveKey, text);
    });

    public override void load()
    {
        if (!SecurePrefs.instance.Exists())
            return;

        GuardLoad(ReadFlags);
        CallAfter(MaskCheckDelay, CheckBlackRatsMask);
    }

    void ReadFlags()
    {
        if (SecurePrefs.hasKey(SaveKey))
            ReadPackedFlags(SecurePrefs.getString(SaveKey));
        else
            ReadOneKeyPerFlag();

        // Runs after the saved states are read, so that a stored false cannot hide the map button
        // when the tutorial is disabled.
        if (Global.instance.Exists() && Global.instance.disableTutorial)
            SetWorldChange(MapButtonShown, true);
    }

    // A friend's save may come from a newer game that has more flags than this one.
    void ReadPackedFlags(string text)
    {
        foreach (var (flag, state) in SavedRecords.ReadInPlace(SaveKey, text, worldChanges, "flag", record => record.Flag(0)))
            flag.state = state;
    }

    /// <summary>
    /// The flag at position 3 is read from "world_change_3=", and only a stored 1 counts as true.
    /// </summary>
    void ReadOneKeyPerFlag()
    {
        for (int position = 0; position < worldChanges.Count; position++)
            worldChanges[position].state = SecurePrefs.getInt($"world_change_{position}=") == 1;
    }
}
