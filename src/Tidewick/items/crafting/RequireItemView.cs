/*
 * Ties one requirement to the player's stock of an item or a fish. CopyFor makes the rows from a
 * template, Build finds the material and draws the count, and UpdateRequires repeats Build with
 * the stored requirement to refresh it. Completed and Consume read that requirement too, so they
 * need an earlier Build.
 */
namespace Tidewick;

/// <summary>One required material: the count owned over the count needed, green when there is enough.</summary>
public sealed class RequireItemView : Component
{
    public Image itemImage;
    public Label? quantityText;
    public Label? itemNameText;
    public ItemValues? reference;
    public Fish? fishReference;
    public RequireItem? referenceRequire;

    /// <summary>
    /// Null when the material is neither a known item nor a known fish, which differs from owning
    /// 0.
    /// </summary>
    int? Owned => reference.Exists() ? reference.globalCount : fishReference?.Quantity();

    /// <summary>Makes one row per requirement under <paramref name="parent"/>, with this row as the template.</summary>
    public List<RequireItemView> CopyFor(IEnumerable<RequireItem> requirements, SceneObject parent)
    {
        var rows = new List<RequireItemView>();
        foreach (var required in requirements)
        {
            var row = Stage.Copy(this, parent);
            row.Build(required);
            rows.Add(row);
        }
        return rows;
    }

    public void Build(RequireItem r)
    {
        // The material is looked up on the first Build only; later calls redraw the row with the
        // current count.
        if (referenceRequire is null)
        {
            reference = Items.instance.GetItem(r.itemName);
            fishReference = reference.Exists() ? null : Fishs.GetFish(r.itemName);
            referenceRequire = r;
        }
        itemImage.Sprite = ItemGetManager.instance.GetItemSprite(r.itemType, r.itemName);
        if (itemNameText.Exists())
            itemNameText.Text = Localisation.Translate(ItemGetManager.instance.GetItemShowName(r.itemType, r.itemName));
        // An unknown material is logged and its count label left as it was. Otherwise 2 owned of 5
        // reads 2/5 in red, and 5 of 5 is green.
        if (Owned is not { } owned)
            Log.Info("Missing Fish: " + r.itemName);
        else if (quantityText.Exists())
            quantityText.Text = $"<color={(owned < r.quantity ? "red" : "green")}>{owned}/{r.quantity}</color>";
    }

    public void UpdateRequires() => Build(referenceRequire!);

    /// <summary>
    /// Comparing a null count gives false, so an unknown material keeps the recipe from being
    /// crafted without payment.
    /// </summary>
    public bool Completed() => Owned >= referenceRequire!.quantity;

    /// <summary>Takes the required units, or as many of them as the player has.</summary>
    public void Consume()
    {
        // With 3 needed and 2 owned, as can happen when gems pay for the rest, 2 are taken. An
        // unknown material gives 0, and then fishReference, which is null, is not touched.
        var units = Math.Min(referenceRequire!.quantity, Owned ?? 0);
        if (reference.Exists())
            reference.RemoveGlobal(units);
        else if (units > 0)
            fishReference!.Remove(units);
        UpdateRequires();
    }

    public ItemValues? GetItemReference() => reference;

    public Fish? GetFishItemReference() => fishReference;

    public RequireItem? GetRequireItemReference() => referenceRequire;

    /// <summary>
    /// Gives the first caught entry of this species, whatever its level, or null when there is
    /// none.
    /// </summary>
    public InventoryFish? GetInventoryFishItemReference() =>
        Fishs.instance.inventoryFishs.Find(caught => caught.fish == fishReference?.name);
}
