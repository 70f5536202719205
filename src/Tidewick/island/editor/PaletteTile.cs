/*
 * Fills a tile from an item and keeps that item, so that UpdateView can fill it again when the
 * count changes. The icon is either the item's sprite or a group of pieces composed once from its
 * example. For a drag, CopyForDrag makes a stripped copy, which FollowPointer puts at the pointer
 * on each call.
 */
namespace Tidewick;

/// <summary>What the editor's palette buttons and the seed list's tiles share: an item's icon, its count, and a copy to drag.</summary>
public abstract class PaletteTile : Component
{
    public Image img;
    public Label quantity;
    public Image backgroundImg;
    public Image quantityBackgroundImg;

    /// <summary>Of the dragged copy from the pointer, in pixels.</summary>
    public Vector3 grabOffset;

    public ItemValues? reference;
    public bool instantiatedParts;

    public ItemValues? GetReference() => reference;

    public void SetReference(ItemValues item) => reference = item;

    public virtual void Build(ItemValues item)
    {
        reference = item;
        // A composed icon is made only on the first Build; later ones skip both branches and
        // refresh just the count.
        if (!item.useExampleAsImage)
            img.Sprite = item.Sprite;
        else if (!instantiatedParts)
            ComposeIcon(item.exampleRenderers);
        quantityBackgroundImg.Owner.SetActive(item.globalCount > 0);
        quantity.Text = SaveText.Number(item.globalCount);
    }

    public void UpdateView()
    {
        if (reference.Exists())
            Build(reference);
    }

    internal void FollowPointer() => Owner.Position = Input.PointerPosition.ToXY() + grabOffset;

    void ComposeIcon(List<Image> pieces)
    {
        var holder = Stage.Copy(img, img.Owner.Parent);
        foreach (var example in pieces)
        {
            var piece = Stage.Copy(img, holder.Owner);
            (piece.Sprite, piece.Color) = (example.Sprite, example.Color);
            piece.Owner.Rect.AnchoredPosition = example.Owner.Rect.AnchoredPosition;
            piece.Owner.Rect.SizeDelta = example.Owner.Rect.SizeDelta;
        }
        // Removes the Image component alone, which would draw img's own sprite among the pieces.
        // Its object stays as their parent.
        holder.Destroy();
        img.Owner.SetActive(false);
        instantiatedParts = true;
    }
}

static class PaletteTileExtensions
{
    /// <summary>
    /// The type parameter gives the caller a copy of the tile's own type, such as a SeedItemView.
    /// keepsIcon governs only img, not pieces made by ComposeIcon, which have images of their own.
    /// </summary>
    public static T CopyForDrag<T>(this T tile, SceneObject screen, bool keepsIcon) where T : PaletteTile
    {
        var copy = Stage.Copy(tile, screen);
        copy.backgroundImg.Enabled = false;
        copy.img.Enabled = keepsIcon;
        copy.quantityBackgroundImg.Owner.SetActive(false);
        return copy;
    }
}
