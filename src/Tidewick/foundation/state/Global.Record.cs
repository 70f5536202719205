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

    public void ManualLoad() => GuardLoad(() =>
    {
        currentDate = Clock.Now;
        if (SecurePrefs.hasKey(RecordKey))
            ReadRecord(SaveText.Fields(SecurePrefs.getString(RecordKey)));
        else
            ReadSeparateKeys();
        if (!Visiting.IsVisiting && !Localization.HasStoredChoice)
            Localization.Follow(language);
    });

    public void SetConsent(bool state)
    {
        consentWithDataCollection = state;
        AdsManager.Network.SetConsent(state);
        if (CloudBackendManager.instance.Exists())
            CloudBackendManager.instance.UpdateDataCollectionConsent();
    }

    void ReadRecord(string[] fields)
    {
        ReadDates(fields[(int)Field.SaveTime], mayBeFirstLogin: !SecurePrefs.IsAway);
        removeAds = ReadFlag(fields, Field.RemoveAds) ?? removeAds;
        masterKey = ReadFlag(fields, Field.MasterKey) ?? masterKey;
        instantCraft = ReadFlag(fields, Field.InstantCraft) ?? instantCraft;
        increaseEnergyRegem = ReadFlag(fields, Field.FastEnergy) ?? increaseEnergyRegem;
        if (fields.Length <= (int)Field.SaveId)
            return;
        saveUID = fields[(int)Field.SaveId];
        totalOpenChests = ReadNumber(fields, Field.OpenChests) ?? totalOpenChests;
        GrantMissingMasterKey();
        SetConsent(ReadOwnConsent());
        ReadLanguage(fields[(int)Field.Language]);
    }

    /// <summary>New players and saves from before the packed record.</summary>
    void ReadSeparateKeys()
    {
        ReadDates(SecurePrefs.getString("last_login"), mayBeFirstLogin: true);
        removeAds = SecurePrefs.getInt("remove_ads", forceMain: true) == 1;
        masterKey = SecurePrefs.getInt("master_key") == 1;
        instantCraft = SecurePrefs.getInt("ultra_stove") == 1;
        increaseEnergyRegem = SecurePrefs.getInt("ultra_bed") == 1;
        saveUID = SecurePrefs.hasKey("saveUID") ? SecurePrefs.getString("saveUID") : Dice.NewGuid().ToString();
        SetConsent(ReadOwnConsent());
        ReadLanguage(SecurePrefs.getString("language", forceMain: true));
    }

    void ReadDates(string lastSaved, bool mayBeFirstLogin)
    {
        oldDate = SaveText.TryParseDate(lastSaved, out var saved) ? saved : currentDate;
        differenceDate = currentDate - oldDate;
        if (mayBeFirstLogin && !SecurePrefs.hasKey(FirstLoginKey))
        {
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
        if (!SecurePrefs.hasKey(RecordKey, forceMain: true))
            return SecurePrefs.getInt("consent_data_collection", forceMain: true) == 1;
        var own = SaveText.Fields(SecurePrefs.getString(RecordKey, forceMain: true));
        return ReadFlag(own, Field.Consent) ?? consentWithDataCollection;
    }

    void ReadLanguage(string name)
    {
        if (name != "")
            language = Localization.Shown(name);
    }

    public void GrantMissingMasterKey()
    {
        if (masterKey && Items.instance.Exists() && Items.instance.GetItem(MasterKeyItem) is { globalCount: 0 })
            ItemGetManager.instance.AddItem(Types.ItemType.ITEM, MasterKeyItem, 1, false);
    }

    static bool? ReadFlag(string[] fields, Field field) => ReadNumber(fields, field) is { } number ? number == 1 : null;

    static int? ReadNumber(string[] fields, Field field) =>
        SaveText.TryParseInt(fields.ElementAtOrDefault((int)field), out var number) ? number : null;
}
