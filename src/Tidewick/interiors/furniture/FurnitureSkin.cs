namespace Tidewick;

/// <summary>One look of a piece, with an object for each rotation.</summary>
public class FurnitureSkin : Component
{
    public bool hidden;
    public SceneObject?[] rotations = [];

    /// <summary>Its index among the skins of its piece.</summary>
    public int i;

    public bool available;

    Furniture Piece => Owner.GetInParent<Furniture>(includeInactive: true)!;

    public void updateSprite()
    {
        foreach (var (index, obj) in rotations.Index())
        {
            if (obj.Exists())
                obj.SetActive(index == Piece.rotation);
        }
    }

    public void select() => Piece.skin = i;

    public bool isSelected() => Piece.skin == i;
}
