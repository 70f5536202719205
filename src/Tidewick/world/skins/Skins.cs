/*
 * Stores which outfits are owned and worn, and dresses the avatar from that. load defers to
 * LoadDelayed, which reads one text of records, or a pair of older keys per outfit when that text
 * is missing, and passes each outfit through Restore. OnCreate must have built skinsDic before
 * records are read, because they name outfits by uniqueName.
 */
namespace Tidewick;

/// <summary>The catalogue of the outfits of both sexes; it saves which are owned and worn.</summary>
public sealed class Skins : SaveLoad
{
    const string Key = "skins_data";

    public List<Skin> skins = [];
    [NotCopied] public Dictionary<string, Skin> skinsDic = [];

    public static Skins instance => Instance.Find<Skins>(includeInactive: true);

    /// <summary>
    /// One of the three names is enough, whatever its case; the first match in list order wins.
    /// </summary>
    public Skin? GetSkin(string skinName) => skins.Find(skin =>
        new[] { skin.skinName, skin.uniqueName, skin.Owner.Name }.Contains(skinName, StringComparer.OrdinalIgnoreCase));

    public override void save() => GuardSave(() =>
    {
        var text = SaveText.Kept(Key);
        var record = new SaveText.RecordWriter(text);
        foreach (var skin in skins)
        {
            record.Add(skin.uniqueName);
            // A default outfit gets no ownership flag, so its record has two fields where others
            // have three.
            if (!skin.IsDefault)
                record.Add(skin.hasSkin);
            record.Add(skin.equipped);
            record.End();
        }
        SecurePrefs.set(Key, text, true);
    });

    /// <summary>Reading waits a frame, for the avatar to take its sex first.</summary>
    public override void load()
    {
        if (SecurePrefs.instance.Exists())
            CallAfter(0, LoadDelayed);
    }

    public void LoadDelayed() => GuardLoad(() =>
    {
        Log.Info("LoadSkin");
        if (SecurePrefs.hasKey(Key, true))
            ReadRecords(SecurePrefs.getString(Key, "", true));
        else
            ReadOlderKeys();

        var avatar = Player.instance;
        // With no outfit on the avatar after reading, the first one of its sex that is marked worn
        // or worn by default is put on.
        if (!avatar.currentSkin.Exists() && skins.Find(s => (s.defaultEquipped || s.equipped) && s.genre == avatar.genre) is { } first)
            avatar.SetSkin(first);

        if (Owns("weddin_skin_f") || Owns("terno_azul"))
            Achievements.Report("ready_to_get_married");
    });

    protected override void OnCreate()
    {
        Instance.Set(this);
        // Throws if two outfits share a uniqueName.
        skinsDic = skins.ToDictionary(skin => skin.uniqueName);
    }

    static void Restore(Skin skin, bool worn)
    {
        skin.equipped = worn;
        // The worn flag is restored for both sexes, but the avatar puts on outfits of its own sex
        // alone.
        if (worn && skin.genre == Player.instance.genre)
            Player.instance.SetSkin(skin);
    }

    bool Owns(string name) => GetSkin(name) is { hasSkin: true };

    void ReadRecords(string text)
    {
        var stored = SavedRecords.Read(Key, SaveText.Records(text).Where(record => !record.StartsWith(';')), record =>
        {
            var skin = record.Named(0, skinsDic, "skin");
            var isDefault = record.Problem is null && skin.uniqueName.Contains(Skin.DefaultMark);
            // Field 1 is the worn flag for a default outfit; for others it is ownership, and field
            // 2 is worn.
            return (Skin: skin, IsDefault: isDefault, Has: isDefault || record.Flag(1), Worn: record.Flag(isDefault ? 1 : 2));
        });
        foreach (var (skin, isDefault, has, worn) in stored)
        {
            if (!isDefault)
                skin.hasSkin = has;
            Restore(skin, worn);
        }
    }

    void ReadOlderKeys()
    {
        foreach (var skin in skins)
        {
            // A missing key reads as 0, so the outfit counts as not owned; a default one keeps its
            // hasSkin value.
            if (!skin.IsDefault)
                skin.hasSkin = SecurePrefs.getInt(skin.uniqueName + "_skin", 0, true) == 1;
            Restore(skin, SecurePrefs.getInt(skin.uniqueName + "_skin_equipped", 0, true) == 1);
        }
    }
}
