namespace Tidewick;

/// <summary>Holds a map's water layer, the templates its tiles turn into and its baked border colliders.</summary>
public sealed class WaterBake : Component
{
    public Tilemap fadeTileMap;
    public SceneObject? detailTilemap;
    public SceneObject waterCollider;
    public SceneObject fishingWater;
    public Sprite[] borders = [];
    public Sprite[] borders2 = [];
    public Sprite? waterDeep;
    public Sprite? waterDeep2;

    public static WaterBake instance => Instance.Find<WaterBake>(includeInactive: false);

    protected override void OnCreate() => Instance.Set(this);

    public void ClearColliders() => Owner.DestroyChildren();

    public void BakeColliders()
    {
        // The water tiles spawn their own borders, so a running game has nothing to bake.
    }

    public void BakeCollidersEditor() => BakeColliders();
}
