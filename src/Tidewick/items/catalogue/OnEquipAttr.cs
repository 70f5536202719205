namespace Tidewick;

/// <summary>Whether an item can be worn, and the world flags that putting it on and taking it off set.</summary>
public sealed class OnEquipAttr
{
    public bool canEquip;
    public bool equipped;
    public List<WorldBool> onEquipWorldChange = [];
    public List<WorldBool> onUnequipWorldChange = [];

    public void Equip(bool equipState)
    {
        equipped = equipState;
        foreach (var flag in equipState ? onEquipWorldChange : onUnequipWorldChange)
            flag.Set();
    }
}
