namespace Tidewick;

// The slots and the state of each card in the save. Charges are not kept.
public sealed partial class EffectAttrs
{
    const string Key = "spells_data";

    public override void save() => GuardSave(() =>
    {
        for (var slot = 0; slot < SlotCount; slot++)
            SecurePrefs.set(SlotKey(slot), actual[slot], true);
        SecurePrefs.set(Key, string.Concat(spells.Select(spell =>
            SaveText.Record(spell.id, spell.available, spell.buyed, spell.currentCooldownTime, spell.level))));
    });

    public override void load() => GuardLoad(() =>
    {
        for (var slot = 0; slot < SlotCount; slot++)
            actual[slot] = SecurePrefs.getInt(SlotKey(slot), true);
        if (!SecurePrefs.hasKey(Key))
        {
            spells.ForEach(ReadOlderLayout);
            return;
        }
        foreach (var record in SaveText.Records(SecurePrefs.getString(Key)))
            ReadRecord(SaveText.Fields(record));
    });

    static string SlotKey(int slot) => $"actual_spell_{slot}=";

    static void ReadRecord(string[] fields)
    {
        if (fields[0].Length == 0 || GetSpellById(int.Parse(fields[0])) is not { } spell)
            return;
        spell.available = int.Parse(fields[1]);
        spell.buyed = int.Parse(fields[2]);
        spell.currentCooldownTime = Global.FloatParseSecure(fields[3]);
        RestoreLevel(spell, int.Parse(fields[4]));
    }

    static void ReadOlderLayout(Spell spell)
    {
        spell.available = SecurePrefs.getInt($"available_spell_{spell.id}=", true);
        spell.buyed = SecurePrefs.getInt($"buyed_spell_{spell.id}=", true);
        spell.currentCooldownTime = SecurePrefs.getFloat($"currentCooldownTime_spell_{spell.id}=", true);
        RestoreLevel(spell, SecurePrefs.getInt($"level_spell_{spell.id}=", true));
        spell.RefillCharges();
        if (LevelManager.instance.level >= spell.unlockLevel)
            spell.available = 1;
    }

    /// <summary>A save from a newer version, such as a friend's, may hold a level that does not exist here.</summary>
    static void RestoreLevel(Spell spell, int level) => spell.level = Math.Clamp(level, 0, spell.levels.Count - 1);
}
