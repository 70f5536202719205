namespace Tidewick;

public partial class SecurePrefs
{
    /// <summary>The older layout stored its keys scrambled, and most of them end with this mark.</summary>
    const char OlderKeyMark = '>';

    enum KeyLayout { NEW_TO_NEW, OLD_TO_NEW }

    /// <summary>Takes a downloaded save as the player's own (<paramref name="main"/>) or as the one to visit.</summary>
    public void OverrwriteLocalSaveWithCloudSave(byte[]? svd, bool main)
    {
        if (svd is not { Length: > 0 })
            return;
        if (!main)
        {
            preload(svd, main: false);
            return;
        }
        var (table, layout) = ReadOwnSave(svd);
        WriteSaveFile(svd);
        Adopt(table, layout);
    }

    public void preload(byte[]? data, bool main)
    {
        if (!main)
        {
            LoadVisited(data);
        }
        else if (data == null)
        {
            editNormalData();
        }
        else
        {
            var (table, layout) = ReadOwnSave(data);
            Adopt(table, layout);
        }
    }

    /// <summary>The play time that a save holds, 0 when it holds none that is a float. The player's data set stays selected.</summary>
    public float GetCloudSaveTime(byte[]? data)
    {
        editAuxData();
        try
        {
            if (data != null)
                auxData = DataHash.FromBytes(data);
            return auxData?.data.GetValueOrDefault(TotalTimeKey) is float seconds ? seconds : 0;
        }
        finally
        {
            editNormalData();
        }
    }

    /// <summary>Whether a restore would accept the bytes.</summary>
    public static bool IsUsableSave(byte[] bytes)
    {
        try
        {
            ReadOwnSave(bytes);
            return true;
        }
        catch (Exception refusal) when (refusal is InvalidDataException or ArgumentException)
        {
            Log.Caught(refusal, "A save that cannot be restored was dropped");
            return false;
        }
    }

    /// <summary>Throws, having changed nothing, when the bytes are no usable save.</summary>
    static (DataHash Table, KeyLayout Layout) ReadOwnSave(byte[] bytes)
    {
        var stored = DataHash.FromBytes(bytes);
        if (stored.data.Count == 0)
            throw new InvalidDataException("The save holds no readable entry.");
        if (stored.data.Keys.Count(key => key.EndsWith(OlderKeyMark)) <= 1)
            return (stored, KeyLayout.NEW_TO_NEW);

        Log.Info($"LOAD TYPE SWITCHED TO: {KeyLayout.OLD_TO_NEW}");
        var converted = new DataHash();
        foreach (var (key, value) in stored.data)
            converted.data.Add(key.EndsWith(OlderKeyMark) ? key[..^1] : key, value);
        return (converted, KeyLayout.OLD_TO_NEW);
    }

    void Adopt(DataHash table, KeyLayout layout)
    {
        Log.Info("editNormalData");
        data = Remember(table);
        WantsCloudCopy = false;
        editNormalData();
        Preferences.DeleteAll();
        foreach (var (key, value) in table.data)
            WritePreference(layout == KeyLayout.OLD_TO_NEW ? unpackString(key) : key, value);
        Preferences.Save();
    }

    void LoadVisited(byte[]? bytes)
    {
        ForceSaveGame();
        editAuxData();
        if (bytes == null)
            return;
        auxData = DataHash.FromBytes(bytes);
        auxData.set("current_map", SceneNames.MyIsland);
        auxData.set("player_pos_x", 0f);
        auxData.set("player_pos_z", 0f);
    }
}
