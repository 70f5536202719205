/*
 * Holds the cards in spells and the equipped ids in actual, with 0 for an empty slot. The static
 * methods work on the shared instance, and the battle buttons, slot rows and pouch cards ask them
 * what is equipped or castable. Cards are found by linear search, and the first match wins. The
 * equip methods end by refreshing the pouch's cards, while Unequip leaves that to its caller.
 */
namespace Tidewick;

/// <summary>The spell book: every card and the four slots that the player takes into battle.</summary>
public sealed partial class EffectAttrs : SaveLoad
{
    public const int SlotCount = 4;
    const int EmptySlot = 0;
    const int ColdProtectionId = 11;

    public List<Spell> spells = [];

    /// <summary>The id of the card in each slot.</summary>
    public int[] actual = new int[SlotCount];

    public static EffectAttrs instance => Instance.Find<EffectAttrs>(includeInactive: true);

    protected override void OnCreate() => Instance.Set(this);

    public void UpdateSpells()
    {
        foreach (var spell in spells.Where(spell => LevelManager.instance.level >= spell.unlockLevel))
            spell.available = 1;
    }

    public static Spell? GetSpellById(int id) => instance.spells.Find(spell => spell.id == id);

    public static Spell? GetSpell(Types.Effect e) => instance.spells.Find(spell => spell.type == e);

    public static Spell? GetSpell(string e) => instance.spells.Find(spell => spell.showName == e);

    public static Spell? GetSpellToSlot(int slot) => instance.actual[slot] > EmptySlot ? GetSpellById(instance.actual[slot]) : null;

    /// <summary>
    /// Empty slots are dropped, so positions do not match slot numbers: [3, 0, 7, 0] gives just the
    /// cards 3 and 7.
    /// </summary>
    public static List<Spell> GetAllEquipedSpells() => [.. Enumerable.Range(0, SlotCount).Select(GetSpellToSlot).OfType<Spell>()];

    public static void EquipSpell(int id, int slot)
    {
        instance.actual[slot] = id;
        RefreshCards();
    }

    public static void EquipSpell(Spell spell, int slot)
    {
        // A slot of -1 means that no free slot was found, and the card is then not equipped.
        if (slot >= 0 && GetSpellById(spell.id) != null)
            instance.actual[slot] = spell.id;
        RefreshCards();
    }

    /// <summary>Equips the card in the first free slot, if there is one.</summary>
    public static void EquipSpell(Spell spell) => EquipSpell(spell, SlotHolding(EmptySlot));

    public static void Unequip(Spell s)
    {
        if (Equipped(s))
            instance.actual[SlotHolding(s.id)] = EmptySlot;
    }

    public static bool Equipped(Spell s) => SlotHolding(s.id) >= 0;

    public static bool Equipped(Spell s, int slot) => instance.actual[slot] == s.id;

    public static bool EquippedColdPosition() => SlotHolding(ColdProtectionId) >= 0;

    /// <summary>
    /// Cooldown time counts up, so the card is ready once it reaches the level's cooldown.
    /// </summary>
    public static bool CanUse(Spell s) => s.currentCharge > 0 && s.currentCooldownTime >= s.CurrentLevel.cooldown;

    public static void AddCharge(Spell s, int quantity)
    {
        s.currentChargeTime = 0;
        s.currentCharge += quantity;
    }

    /// <summary>
    /// Gives the first slot with this id, or -1 if there is none; passing EmptySlot finds a free
    /// one.
    /// </summary>
    static int SlotHolding(int id) => Array.IndexOf(instance.actual, id);

    static void RefreshCards()
    {
        if (PouchManager.instance.Exists())
            PouchManager.instance.UpdateAllCardView();
    }
}
