/*
 * Keeps the player's purchases, consent, language, save id and chest count as one packed string
 * under RecordKey. save joins the values in the order of Field; ManualLoad takes them apart again
 * through ReadRecord, or uses ReadSeparateKeys when that key is absent. Both readers work in named
 * steps that catch their own exceptions. The order of the steps matters: the time away needs the
 * save time, and the master key grant needs the flags. As load is empty, nothing is read until
 * ManualLoad is called.
 */
namespace Tidewick;

public partial class Global
{
    const string RecordKey = "global_data";
    const string FirstLoginKey = "first_login";
    const string MasterKeyItem = "MasterKey";

    public bool masterKey;
    public bool instantCraft;
    public bool increaseEnergyRegem;
    public bool consentWithDataCollection;
    public string language = "";
    public string saveUID = "";
    public int totalOpenChests;

    public DateTime currentDate;

    /// <summary>When the game was last saved before this run.</summary>
    public DateTime oldDate;

    /// <summary>The time away, which offline timers add when they load.</summary>
    public TimeSpan differenceDate;

    public DateTime firstLogin;
    public DateTime firstRewardClaim = DateTime.MinValue;

    /// <summary>
    /// Each member's number is its position in the packed record, so this order must match the
    /// arguments of SaveText.Join in save: OpenChests is 8, the ninth value. A member inserted in
    /// the middle would shift the later fields of records already stored.
    /// </summary>
    enum Field { SaveTime, RemoveAds, MasterKey, InstantCraft, FastEnergy, Consent, Language, SaveId, OpenChests }

    public bool removeAds { get; set; }

    public override void save() => GuardSave(() =>
    {
        SecurePrefs.set(RecordKey, SaveText.Join(
            Clock.Now, removeAds, masterKey, instantCraft, increaseEnergyRegem, consentWithDataCollection, language, saveUID,
            totalOpenChests));
        SetConsent(consentWithDataCollection);
    });

    /// <summary>Does nothing: the record must not be read before the player has chosen between the local and the cloud save.</summary>
    public override void load()
    {
    }

    /// <summary>Each step stands on its own, so that one that fails costs only what it would have read.</summary>
    public void ManualLoad() => GuardLoad(() =>
    {
        // One clock reading serves the whole load, as the end of the time away and as the fallback
        // for an unreadable date, so it must be taken before either reader runs.
        currentDate = Clock.Now;
        if (SecurePrefs.hasKey(RecordKey))
            ReadRecord(new SavedRecord(SecurePrefs.getString(RecordKey), ';'));
        else
            ReadSeparateKeys();
        Step("following the saved language", () =>
        {
            // A stored language choice wins over the record, and visiting leaves the shown
            // language alone.
            if (!Visiting.IsVisiting && !Localization.HasStoredChoice)
                Localization.Follow(language);
        });
    });

    public void SetConsent(bool state)
    {
        consentWithDataCollection = state;
        AdsManager.Network.SetConsent(state);
        // Without a backend manager only the field and the ad network learn the answer; save
        // passes it on again each time.
        if (CloudBackendManager.instance.Exists())
            CloudBackendManager.instance.UpdateDataCollectionConsent();
    }

    /// <summary>Each field stands on its own: one that cannot be read keeps its value, with one log line.</summary>
    void ReadRecord(SavedRecord fields)
    {
        Step("reading the save time", () => oldDate = ReadDate(fields));
        // While SecurePrefs.IsAway holds, a missing first day is not made up, so no key is written
        // and no event is logged.
        Step("reading the first day", () => ReadFirstLogin(mayBeFirst: !SecurePrefs.IsAway));
        // A save at 10:00 loaded at 12:30 gives two and a half hours. An unreadable save time
        // falls back to currentDate, which gives zero.
        Step("measuring the time away", () => differenceDate = currentDate - oldDate);
        Step("reading the bought flags", () =>
        {
            removeAds = ReadFlag(fields, Field.RemoveAds) ?? removeAds;
            masterKey = ReadFlag(fields, Field.MasterKey) ?? masterKey;
            instantCraft = ReadFlag(fields, Field.InstantCraft) ?? instantCraft;
            increaseEnergyRegem = ReadFlag(fields, Field.FastEnergy) ?? increaseEnergyRegem;
        });
        // A record of seven fields or fewer ends before the save id, so loading stops here and the
        // steps below do not run.
        if (fields.Count <= (int)Field.SaveId)
            return;
        Step("reading the save id", () => saveUID = fields.Field((int)Field.SaveId));
        Step("reading consent and chests", () =>
        {
            consentWithDataCollection = ReadOwnConsent();
            totalOpenChests = ReadNumber(fields, Field.OpenChests) ?? totalOpenChests;
        });
        Step("giving back the master key", GrantMissingMasterKey);
        Step("passing on the consent", () => SetConsent(consentWithDataCollection));
        Step("reading the language", () => ReadLanguage(fields.Field((int)Field.Language)));
    }

    /// <summary>New players and saves from before the packed record.</summary>
    void ReadSeparateKeys()
    {
        Step("reading the save time", () => oldDate = ReadDate(SecurePrefs.getString("last_login")));
        Step("reading the first day", () => ReadFirstLogin(mayBeFirst: true));
        Step("measuring the time away", () => differenceDate = currentDate - oldDate);
        Step("reading the bought flags", () =>
        {
            removeAds = SecurePrefs.getInt("remove_ads", forceMain: true) == 1;
            masterKey = SecurePrefs.getInt("master_key") == 1;
            instantCraft = SecurePrefs.getInt("ultra_stove") == 1;
            increaseEnergyRegem = SecurePrefs.getInt("ultra_bed") == 1;
            consentWithDataCollection = ReadOwnConsent();
        });
        Step("reading the save id", () =>
            saveUID = SecurePrefs.hasKey("saveUID") ? SecurePrefs.getString("saveUID") : Dice.NewGuid().ToString());
        Step("passing on the consent", () => SetConsent(consentWithDataCollection));
        Step("reading the language", () => ReadLanguage(SecurePrefs.getString("language", forceMain: true)));
    }

    /// <summary>
    /// Logs whatever the step throws so that the next steps still run; values the step assigned
    /// before throwing stay.
    /// </summary>
    static void Step(string doing, Action step)
    {
        try
        {
            step();
        }
        catch (Exception fault)
        {
            Log.Caught(fault, doing);
        }
    }

    DateTime ReadDate(string saved) => SaveText.TryParseDate(saved, out var date) ? date : currentDate;

    DateTime ReadDate(SavedRecord fields)
    {
        var date = SaveText.TryParseDate(fields.Field((int)Field.SaveTime), out var saved)
            ? saved
            : fields.Refuse("holds no date in field 1", currentDate);
        fields.Pass(RecordKey);
        return date;
    }

    void ReadFirstLogin(bool mayBeFirst)
    {
        if (mayBeFirst && !SecurePrefs.hasKey(FirstLoginKey))
        {
            // The first day is dated one day back and stored at once, so later loads find the key
            // and take the other branch.
            firstLogin = currentDate.AddDays(-1);
            SecurePrefs.set(FirstLoginKey, SaveText.DateWord(firstLogin));
            CloudBackendManager.LogEvent("first_time");
        }
        else if (SaveText.TryParseDate(SecurePrefs.getString(FirstLoginKey), out var first))
        {
            firstLogin = first;
        }
    }

    /// <summary>A friend's answer never stands in for the player's, so this reads past a visited save.</summary>
    bool ReadOwnConsent()
    {
        // Without a packed record in the main data, the answer comes from the older separate key,
        // where anything but 1 means no.
        if (!SecurePrefs.hasKey(RecordKey, forceMain: true))
            return SecurePrefs.getInt("consent_data_collection", forceMain: true) == 1;
        var own = new SavedRecord(SecurePrefs.getString(RecordKey, forceMain: true), ';');
        return ReadFlag(own, Field.Consent) ?? consentWithDataCollection;
    }

    void ReadLanguage(string name)
    {
        // An empty name keeps the language already set, which OnCreate takes from the system.
        if (name != "")
            language = Localization.Shown(name);
    }

    public void GrantMissingMasterKey()
    {
        // Needs the flag, a live item list and a count of exactly 0; a missing item fails the
        // pattern and adds nothing.
        if (masterKey && Items.instance.Exists() && Items.instance.GetItem(MasterKeyItem) is { globalCount: 0 })
            ItemGetManager.instance.AddItem(Types.ItemType.ITEM, MasterKeyItem, 1, false);
    }

    /// <summary>
    /// 1 is true and any other number false; null lets callers keep their current value through the
    /// ?? operator.
    /// </summary>
    static bool? ReadFlag(SavedRecord fields, Field field) => ReadNumber(fields, field) is { } number ? number == 1 : null;

    /// <summary>Null for a field that a record from before it lacks, or one that cannot be read.</summary>
    static int? ReadNumber(SavedRecord fields, Field field)
    {
        if (fields.Optional((int)field) is null)
            return null;
        var number = fields.Int((int)field);
        return fields.Pass(RecordKey) ? number : null;
    }
}
