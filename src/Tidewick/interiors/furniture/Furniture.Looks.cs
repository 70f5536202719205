/*
 * Controls how a piece is drawn and where it can be tapped. The skin setter and updateSprite
 * choose which objects are active for the current skin and rotation, and updateSprite then sorts
 * the sprites. Sorting, tinting and tap areas all work on Pictures, which includes inactive
 * sprites, so a rotation or skin that appears later already has the right colour and order.
 */
namespace Tidewick;

public partial class Furniture
{
    const string ClickObjectName = "Click";

    /// <summary>A pale leaf wash that marks the selected piece and still lets its own colours show.</summary>
    static readonly Color SelectedTint = Color.Hex("#D2F5BC");

    public int _skin = -1;

    public int skin
    {
        get => _skin;
        set
        {
            // With three skins, 5 or -1 selects skin 0. Without skins the value is dropped and
            // _skin stays as it was.
            var skins = getSkins();
            if (skins.Length == 0)
                return;
            var next = value >= 0 && value < skins.Length ? value : 0;
            // Runs while _skin still holds the old index; at the initial -1 there is no previous
            // skin and null is passed.
            skinChanged(skins.ElementAtOrDefault(_skin), skins[next]);
            _skin = next;
            foreach (var (index, each) in skins.Index())
                each.Owner.SetActive(index == next);
        }
    }

    bool LiesFlat => category == Category.FLOOR || Owner.Name.Contains("Rug");

    /// <summary>Its own sprites: neither the drag picture nor the cell markers.</summary>
    IEnumerable<SpriteRenderer> Pictures => Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true).Where(renderer =>
        renderer.Sprite is not null && renderer != dragSprite && !(placeBlocks.Exists() && renderer.Owner.IsChildOf(placeBlocks)));

    public FurnitureSkin[] getSkins() => [.. Owner.GetAllInChildren<FurnitureSkin>(includeInactive: true)];

    public virtual void skinChanged(FurnitureSkin? previous, FurnitureSkin next)
    {
    }

    public void placeAnim() => Owner.TryGet<Animator>()?.Play("Place");

    public void updateSprite()
    {
        foreach (var (index, each) in rotations.Index())
        {
            foreach (var obj in each.objs)
                obj.SetActive(index == rotation);
        }
        // Pairs up to the shorter list, and a rotation without an entry leaves the points where
        // they are.
        foreach (var (point, pose) in points.Zip(rotations.ElementAtOrDefault(rotation)?.points ?? []))
            (point.Position, point.Rotation) = (pose.Position, pose.Rotation);
        foreach (var each in getSkins())
            each.updateSprite();
        ApplySorting();
    }

    public static void CreateClickObject(SpriteRenderer picture)
    {
        // The name marks a picture that already has its tap area, so repeated calls add no second
        // one.
        if (!picture.Owner.Find(ClickObjectName).Exists())
            AddClickObject(picture.Owner, Layers.Click).Cover(picture);
    }

    static SpriteCollider AddClickObject(SceneObject parent, int clickLayer) =>
        Stage.Add(new SceneObject(ClickObjectName) { Layer = clickLayer }, parent).Add<SpriteCollider>();

    void AddClickColliders()
    {
        // Either each picture gets a tap area of its own, or one collider is stretched over them
        // all. Only the single collider takes the piece's layer into account.
        if (!optimizeClick)
        {
            foreach (var picture in Pictures)
                CreateClickObject(picture);
            return;
        }
        var parent = Owner.GetInChildren<VerticalToDepth>()?.Owner ?? Owner;
        var collider = AddClickObject(parent, layer == 0 ? Layers.Click : Layers.ClickFloor);
        foreach (var picture in Pictures)
            collider.Cover(picture);
    }

    void ApplySorting()
    {
        foreach (var picture in Pictures)
        {
            picture.SortingLayer = LiesFlat ? SortingLayers.Default : SortingLayers.Objects;
            // A piece at Z 3.2 gets order -4 and one at Z 1 gets -1, so the lower Z has the higher
            // order. Flat pieces keep the order they have.
            if (!LiesFlat)
                picture.SortingOrder = -Maths.CeilToInt(Owner.Position.Z);
        }
    }

    /// <summary>
    /// Replaces the colour instead of blending with it, so tinting white afterwards does not bring
    /// back a colour that a sprite had before.
    /// </summary>
    void Tint(Color color)
    {
        foreach (var picture in Pictures)
            picture.Color = color;
    }
}
