using System.Globalization;

namespace Tidewick;

public partial class WorldChange
{
    const string SaveKey = "world_change_values";
    const float MaskCheckDelay = 1;

    public override void save() =>
        GuardSave(() => SecurePrefs.set(SaveKey, string.Concat(worldChanges.Select(flag => SaveText.Flag(flag.state) + "|"))));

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
            ReadPackedFlags(SecurePrefs.getString(SaveKey).Split('|'));
        else
            ReadOneKeyPerFlag();

        if (Global.instance.Exists() && Global.instance.disableTutorial)
            SetWorldChange(MapButtonShown, true);
    }

    // A friend's save may come from a newer game that has more flags than this one.
    void ReadPackedFlags(string[] pieces)
    {
        foreach (var (flag, piece) in worldChanges.Zip(pieces))
        {
            if (piece != "")
                flag.state = int.Parse(piece, CultureInfo.InvariantCulture) == 1;
        }
    }

    void ReadOneKeyPerFlag()
    {
        for (int position = 0; position < worldChanges.Count; position++)
            worldChanges[position].state = SecurePrefs.getInt($"world_change_{position}=") == 1;
    }
}
