/*
 * Writes the book to SecurePrefs and reads it back. Each slot has its own key holding a card id,
 * while the cards share one text of records under Key. If that text is absent, load falls back to
 * separate keys for each card. The spells list must be filled before load, because slots and
 * records are matched to cards by id.
 */
namespace Tidewick;

// The slots and the state of each card in the save. Charges are not kept.
public sealed partial class EffectAttrs
{
    const string Key = "spells_data";

    public override void save() => GuardSave(() =>
    {
        for (var slot = 0; slot < SlotCount; slot++)
            SecurePrefs.set(SlotKeys[slot], actual[slot], true);
        var text = SaveText.Kept(Key);
        var record = new SaveText.RecordWriter(text);
        foreach (var spell in spells)
        {
            // ReadRecord takes these fields by position, so the two must change together: id,
            // available, buyed, cooldown and level at 0 to 4.
            record.Add(spell.id);
            record.Add(spell.available);
            record.Add(spell.buyed);
            record.Add(spell.currentCooldownTime);
            record.Add(spell.level);
            record.End();
        }
        SecurePrefs.set(Key, text);
    });

    static readonly string[] SlotKeys = [.. Enumerable.Range(0, SlotCount).Select(SlotKey)];

    public override void load() => GuardLoad(() =>
    {
        for (var slot = 0; slot < SlotCount; slot++)
            actual[slot] = SlotSpell(slot);
        if (!SecurePrefs.hasKey(Key))
        {
            spells.ForEach(ReadOlderLayout);
            return;
        }
        var records = SaveText.Records(SecurePrefs.getString(Key)).Where(record => !record.StartsWith(';'));
        var stored = SavedRecords.Read(Key, records, ReadRecord);
        foreach (var (spell, available, buyed, cooldown, level) in stored)
        {
            spell.available = available;
            spell.buyed = buyed;
            spell.currentCooldownTime = cooldown;
            // Goes through a clamp so that CurrentLevel stays in range: with 5 levels, a stored 7
            // becomes 4 and -1 becomes 0.
            RestoreLevel(spell, level);
        }
    });

    static string SlotKey(int slot) => $"actual_spell_{slot}=";

    static int SlotSpell(int slot)
    {
        var id = SecurePrefs.getInt(SlotKey(slot), true);
        // Ids of 0 or less pass through, as GetSpellToSlot reads them as empty. An id with no card
        // is logged and replaced by 0, so the slot counts as free.
        if (id <= EmptySlot || GetSpellById(id) is not null)
            return id;
        Log.Warning($"Left out of \"{SlotKey(slot)}\": {id} names no spell.");
        return EmptySlot;
    }

    static (Spell Spell, int Available, int Buyed, float Cooldown, int Level) ReadRecord(SavedRecord record) => (
        record.Named(0, id => SaveText.TryParseInt(id, out var number) ? GetSpellById(number) : null, "spell"),
        record.Int(1), record.Int(2), record.Float(3), record.Int(4));

    static void ReadOlderLayout(Spell spell)
    {
        spell.available = SecurePrefs.getInt($"available_spell_{spell.id}=", true);
        spell.buyed = SecurePrefs.getInt($"buyed_spell_{spell.id}=", true);
        spell.currentCooldownTime = SecurePrefs.getFloat($"currentCooldownTime_spell_{spell.id}=", true);
        RestoreLevel(spell, SecurePrefs.getInt($"level_spell_{spell.id}=", true));
        // Must follow RestoreLevel, because the restored level decides maxCharges.
        spell.RefillCharges();
        if (LevelManager.instance.level >= spell.unlockLevel)
            spell.available = 1;
    }

    /// <summary>A save from a newer version, such as a friend's, may hold a level that does not exist here.</summary>
    static void RestoreLevel(Spell spell, int level) => spell.level = Math.Clamp(level, 0, spell.levels.Count - 1);
}
