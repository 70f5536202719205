using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewick;

// The save file and the preference store each keep the copy that their last save replaced. A start that finds one of them
// damaged sets the damage aside, never deleting it, and builds both stores again from what can still be read: the fresher
// store answers for the values, and the copies for the kind of each. A save that would leave out entries of the one before it
// reaches the cloud only when the player says so.
public partial class SecurePrefs
{
    public const string PreviousSaveFile = "data.previous.dat";

    /// <summary>Preference keys that the store never scrambles, so that they name no entry of the save.</summary>
    [GeneratedRegex(@"^(KWZ-Language|\d+_lock_msg|save_cloud_holds)$")]
    private static partial Regex PlainPreferenceKey();

    /// <summary>What the start had to mend, to be told once; null when it mended nothing.</summary>
    public string? RecoveryNotice { get; private set; }

    /// <summary>Neither the save file nor its previous copy could be read whole: the cloud copy, when it is no older, is the better source.</summary>
    public bool WantsCloudCopy { get; private set; }

    /// <summary>The preference store answered for the values of a save that could not be read whole.</summary>
    bool preferencesAnswered;

    /// <summary>The entries of the last save that reached the disk whole.</summary>
    HashSet<string> savedEntries = [];

    /// <summary>Entries that the game itself took out since that save.</summary>
    readonly HashSet<string> deletedEntries = [];

    enum Consent { Unasked, Asking, Refused }

    Consent shrunkUpload;

    /// <summary>
    /// The entries that the cloud copy holds and the save on disk lacks since the player refused to let the loss through, so
    /// that the next start asks again rather than taking the smaller save for the one the cloud has.
    /// </summary>
    const string CloudHoldsKey = "save_cloud_holds";

    /// <summary>A button to close the notice with, so that a tap meant for a screen that opens over it does not close it unread.</summary>
    const string NoticeButton = "save_notice_ok";

    /// <summary>The files in the way that the player has been told of.</summary>
    int toldObstacles;

    /// <summary>The damaged files that would not be set aside that the player has been told of.</summary>
    int toldStuck;

    /// <summary>
    /// Tells the player, once the map shows and no other message is up, what the start mended and which file stands in the
    /// way of a save, each once.
    /// </summary>
    void TellWhatWasMended()
    {
        if (MsgInfoManager.IsShow || !MsgInfoManager.instance.Exists() || !LoadScreenManager.instance.Exists()
            || LoadScreenManager.instance.screen.ActiveSelf || IsAway)
            return;
        if (RecoveryNotice is { } notice)
        {
            RecoveryNotice = null;
            MsgInfoManager.instance.Show(notice, NoticeButton);
            return;
        }
        if (DataFolder.InTheWayCount > toldObstacles)
        {
            var obstacle = DataFolder.InTheWay[toldObstacles++];
            MsgInfoManager.instance.Show(Localisation.Translate($"in_the_way_{obstacle.Kind}")
                .Replace("{file}", obstacle.Name).Replace("{folder}", Runtime.Current.Data.Root), NoticeButton);
            return;
        }

        // The other file keeps every save meanwhile; this one is saved again once it can be set aside.
        if (DataFolder.StuckCount > toldStuck)
            MsgInfoManager.instance.Show(Localisation.Translate("save_file_stuck")
                .Replace("{file}", DataFolder.Stuck[toldStuck++]).Replace("{folder}", Runtime.Current.Data.Root), NoticeButton);
    }

    DataHash ReadSave()
    {
        var (table, whole, length) = ReadSaveFile(SaveFile);
        var preferencesHold = ScrambledPreferences().Any();
        var preferencesFresh = Preferences.LoadedFrom == PreferenceSource.File && preferencesHold;

        // A file that counts no entry, beside preferences or a previous copy that hold some, has lost them.
        whole &= table.data.Count > 0 || !preferencesHold && ReadSaveFile(PreviousSaveFile).Table.data.Count == 0;
        if (whole)
        {
            if (preferencesFresh)
            {
                if (Agrees(table))
                    return Remember(table);

                // A save cut short between its two files leaves the older values in the preferences, and exactly in the previous copy.
                return Remember(SyncToPreferences(table, ReadSaveFile(PreviousSaveFile).Table));
            }

            // The preference store was lost or fell back on its older copy, while the save file holds the last save.
            if (table.data.Count > 0)
            {
                RebuildPreferences(table);
                if (Preferences.WasDamaged || Preferences.LoadedFrom == PreferenceSource.File)
                    RecoveryNotice = Localisation.Translate("save_preferences_rebuilt");
            }
            return Remember(table);
        }

        var readable = table;

        // With no file and no previous copy, no save has reached the file yet: a new game, or one quit before its first save.
        // A file of no bytes was written once, and has lost what it held.
        var emptyFile = length == 0 && DataFolder.Exists(SaveFile) && DataFolder.InTheWay.All(obstacle => obstacle.Name != SaveFile);
        var unsaved = length == 0 && !emptyFile && !DataFolder.Exists(PreviousSaveFile);
        var newGame = unsaved && !preferencesHold;
        string? aside = unsaved ? null : SetAsideDamaged();
        var (previous, previousWhole, _) = ReadSaveFile(PreviousSaveFile);
        if (newGame)
            return Remember(readable);

        DataHash recovered;
        if (!previousWhole)
            WantsCloudCopy = true;
        var best = previousWhole ? previous : readable;
        if (preferencesFresh || preferencesHold && PlayTime(PreferencesTable(readable, previous)) > PlayTime(best))
        {
            recovered = SyncToPreferences(best, readable, previous);
            preferencesAnswered = true;
        }
        else
        {
            recovered = best;
            RebuildPreferences(recovered);
        }
        if (unsaved)
        {
            Log.Info($"No save has reached {SaveFile} yet; its {recovered.data.Count} entries were taken from the preferences.");
            return Remember(recovered);
        }
        Log.Warning($"{SaveFile} could not be read whole{(aside is null ? "" : $" and was set aside as {aside}")}; "
            + $"{recovered.data.Count} entries were taken from {(previousWhole ? PreviousSaveFile : "what could be read")} and the preferences.");

        // Without a file to set aside, a whole previous copy is that of a save that ended before its new file took the name;
        // and an empty file beside nothing to rebuild from has cost nothing. A damaged file that would not move is no missing
        // one: the player is told of it as it stands.
        if (aside is null && previousWhole || emptyFile && recovered.data.Count == 0 || aside is null && DataFolder.Stuck.Contains(SaveFile))
            return Remember(recovered);
        var notice = aside is null ? "save_missing_rebuilt" : previousWhole || preferencesFresh ? "save_set_aside" : "save_set_aside_partly";
        RecoveryNotice = Localisation.Translate(notice).Replace("{file}", SaveFile).Replace("{aside}", aside);
        return Remember(recovered);
    }

    /// <summary>Whether the preference store holds the text of every entry of the table, and no other entry.</summary>
    static bool Agrees(DataHash table)
    {
        int count = 0;
        foreach (var (name, text) in ScrambledPreferences())
        {
            if (!table.data.TryGetValue(name, out var value) || PreferenceText(value) != text)
                return false;
            count++;
        }
        return count == table.data.Count;
    }

    /// <summary>The entries read, and whether they were all that the file counts. A missing or unusable file reads as nothing.</summary>
    static (DataHash Table, bool Whole, int Length) ReadSaveFile(string name)
    {
        if (!DataFolder.IsTaken(name))
            return (new DataHash(), false, 0);
        try
        {
            var bytes = DataFolder.ReadBytes(name);
            var table = DataHash.FromBytes(bytes, out var whole);
            return (table, whole, bytes.Length);
        }
        catch (IOException unusable)
        {
            Log.Caught(unusable, $"{name} was left as it is");
            return (new DataHash(), false, 0);
        }
    }

    static string? SetAsideDamaged()
    {
        if (!DataFolder.Exists(SaveFile) || DataFolder.InTheWay.Any(obstacle => obstacle.Name == SaveFile))
            return null;
        try
        {
            return DataFolder.SetAside(SaveFile);
        }
        catch (Exception stuck) when (stuck is IOException or UnauthorizedAccessException)
        {
            Log.Caught(stuck, $"{SaveFile} could not be set aside");
            return null;
        }
    }

    DataHash Remember(DataHash table)
    {
        savedEntries = [.. table.data.Keys];
        deletedEntries.Clear();
        return table;
    }

    /// <summary>Takes the entries that the cloud copy still holds, by the player's word, into those a save must not lose.</summary>
    DataHash RememberWithCloud(DataHash table)
    {
        Remember(table);
        foreach (var name in Preferences.GetString(CloudHoldsKey).Split('\n', StringSplitOptions.RemoveEmptyEntries))
            savedEntries.Add(name);
        return table;
    }

    /// <summary>The cloud copy now holds the save: no entry is held back any more.</summary>
    void Uploaded(DataHash table)
    {
        Remember(table);
        if (Preferences.Has(CloudHoldsKey))
        {
            Preferences.Delete(CloudHoldsKey);
            Preferences.Save();
        }
    }

    static float PlayTime(DataHash table) => table.data.GetValueOrDefault(TotalTimeKey) switch
    {
        float seconds => seconds,
        string text when float.TryParse(text, CultureInfo.InvariantCulture, out var seconds) => seconds,
        _ => 0,
    };

    /// <summary>
    /// The entries of the preference store: each the value of the first table that holds one whose text the store holds,
    /// or else the store's text read as the kind of the first table that holds the entry, or as the text reads.
    /// </summary>
    static DataHash PreferencesTable(params DataHash[] tables)
    {
        var table = new DataHash();
        foreach (var (name, text) in ScrambledPreferences())
        {
            object? kind = null, same = null;
            foreach (var candidate in tables)
            {
                if (!candidate.data.TryGetValue(name, out var value))
                    continue;
                kind ??= value;
                if (PreferenceText(value) == text)
                {
                    same = value;
                    break;
                }
            }
            table.data[name] = same ?? ValueOf(text, kind);
        }
        return table;
    }

    /// <summary>The table as the preference store holds it, with the exact values of the tables where the store holds their text.</summary>
    static DataHash SyncToPreferences(DataHash table, params DataHash[] tables)
    {
        var synced = PreferencesTable([table, .. tables]);
        if (synced.data.Count != table.data.Count || synced.data.Any(entry => !table.data.TryGetValue(entry.Key, out var own) || !Equals(own, entry.Value)))
            Log.Info($"The save file was brought in line with the preferences: {synced.data.Count} entries.");
        return synced;
    }

    /// <summary>Writes every entry of the table to the preference store, and takes out the scrambled entries that it lacks.</summary>
    static void RebuildPreferences(DataHash table)
    {
        foreach (var (name, _) in ScrambledPreferences().ToArray())
        {
            if (!table.data.ContainsKey(name))
                Preferences.Delete(PreferenceKey(name));
        }
        foreach (var (name, value) in table.data)
            WritePreference(name, value);

        // The entries that no save holds come back from a previous copy that a file holding nothing would replace.
        foreach (var (key, value) in Preferences.PreviousOfEmptyFile)
        {
            if (PlainPreferenceKey().IsMatch(key) && !Preferences.Has(key))
                Preferences.SetString(key, value);
        }
        Preferences.Save();
    }

    static IEnumerable<(string Name, string Text)> ScrambledPreferences()
    {
        foreach (var (key, packed) in Preferences.All)
        {
            if (PlainPreferenceKey().IsMatch(key))
                continue;
            var name = unpackString(key);
            if (name.EndsWith('C'))
                yield return (name[..^1], unpackString(packed));
        }
    }

    /// <summary>The text as a value of the kind of <paramref name="like"/>; without one, a whole number or else the text.</summary>
    static object ValueOf(string text, object? like)
    {
        if (like is not null && PreferenceText(like) == text)
            return like;
        return like switch
        {
            float when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
            string => text,
            _ when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)
                && PreferenceText(whole) == text => whole,
            _ => text,
        };
    }

    /// <summary>
    /// Takes what a cloud copy holds for a save that could not be read whole, and tells whether the copy was restored. When
    /// the preference store answered for the values, the copy gives only the kind of each; otherwise it is restored whole,
    /// unless it is older than what the start has.
    /// </summary>
    public bool TryTakeCloudCopy(byte[] cloudSave)
    {
        if (!WantsCloudCopy || !IsUsableSave(cloudSave))
            return false;
        var (cloud, _) = ReadOwnSave(cloudSave);
        if (preferencesAnswered)
        {
            WantsCloudCopy = false;
            data = RememberWithCloud(SyncToPreferences(cloud, loadData()));
            Log.Info($"The cloud copy gave the kinds of the {data.data.Count} entries of the save.");

            // The save stays the local one, and a cloud copy with more progress is offered as ever.
            return false;
        }
        if (AsStored(PlayTime(cloud)) < AsStored(totalTime))
        {
            // An older copy still holds what the damage took from the save, and nothing that can be read is dropped.
            WantsCloudCopy = false;
            var table = loadData();
            var missing = cloud.data.Where(entry => !table.data.ContainsKey(entry.Key)).ToArray();
            foreach (var (name, value) in missing)
            {
                table.data[name] = value;
                WritePreference(name, value);
            }
            if (missing.Length > 0)
            {
                Preferences.Save();
                Log.Warning($"The cloud copy is older than what the start has; its {missing.Length} entries that the save lacked were taken in.");
            }
            RememberWithCloud(table);
            return false;
        }
        WantsCloudCopy = false;
        OverrwriteLocalSaveWithCloudSave(cloudSave, main: true);
        RecoveryNotice = Localisation.Translate("save_from_cloud").Replace("{file}", SaveFile);
        return true;
    }

    /// <summary>
    /// Whether the save may replace the cloud copy: one that lacks entries of the save before it, which the game did not take
    /// out, waits for the player's word.
    /// </summary>
    bool MayUpload(DataHash table)
    {
        var lostNames = savedEntries.Where(name => !table.data.ContainsKey(name) && !deletedEntries.Contains(name)).ToArray();
        var lost = lostNames.Length;
        if (lost == 0)
            return true;
        if (shrunkUpload == Consent.Unasked && MsgInfoManager.instance.Exists())
        {
            shrunkUpload = Consent.Asking;
            Log.Warning($"A save lacks {lost} entries of the one before it, so it waits for the player before it reaches the cloud.");
            MsgInfoManager.instance.Ask(Localisation.Translate("save_shrunk_upload").Replace("{count}", SaveText.Number(lost)), yes =>
            {
                // A yes is for this loss alone: a later one is asked about again.
                shrunkUpload = yes ? Consent.Unasked : Consent.Refused;
                if (yes && data is { } table)
                {
                    Upload();
                    Uploaded(table);
                }
                else if (!yes)
                {
                    Preferences.SetString(CloudHoldsKey, string.Join('\n', lostNames.Order(StringComparer.Ordinal)));
                    Preferences.Save();
                }
            });
        }
        return false;
    }
}
