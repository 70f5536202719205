/*
 * Hangs a boat's exterior and its deck furniture on the hull, once for the normal and once for the
 * mirrored view. BuildMobile creates the two exteriors if there are none, clears earlier furniture
 * copies and starts CopyDecks, which waits for the interior and copies its outside floors onto
 * both. The order of mobileAreas matters, because an odd index is taken as mirrored. To change
 * boats, the list must be emptied first, as ShipSettings.SetBoat does, or the old exteriors are
 * kept.
 */
namespace Tidewick;

/// <summary>Where a boat's deck furniture hangs in its normal and its mirrored view.</summary>
public class MobileArea
{
    public required SceneObject mobileNormal;
    public required SceneObject mobileInverted;
}

/// <summary>
/// Shows the furniture of outside floors on the hull. Under the two parents, local x and y lie on the water and local z
/// only sorts: downwards in the normal view and upwards in the mirrored one.
/// </summary>
public partial class Ship
{
    const float DeckSpacing = 0.145f;
    const float AboveFlooring = 0.03f;
    const float DepthPerCell = 0.01f;

    public MobileArea[] mobileAreasParent = [];

    /// <summary>The exteriors of the current boat: normal, then mirrored.</summary>
    public List<SceneObject> mobileAreas = [];

    public List<SceneObject> instantiatedFurnituresParent = [];
    public bool firstTimeBuilding = true;

    public bool IsFirstTimeBuilding() => firstTimeBuilding;

    public void BuildMobile()
    {
        if (!ship.Exists())
            ship = Ships.instance.GetActual();
        // A boat without an exterior path leaves the list empty, and CopyDecks then has nothing to
        // hang furniture on.
        if (mobileAreas.Count == 0 && ship.Exterior(0) is { } template)
        {
            // Indexed by catalogue slot, so the array needs an entry at the current boat's index.
            var parents = mobileAreasParent[Ships.instance.actual];
            mobileAreas.Add(Straightened(Stage.Copy(template, parents.mobileNormal)));
            mobileAreas.Add(Straightened(Stage.Copy(template, parents.mobileInverted)));
        }
        instantiatedFurnituresParent.ForEach(copy => copy.Destroy());
        instantiatedFurnituresParent.Clear();
        foreach (var exterior in mobileAreas)
            exterior.LocalScale = Vector3.One / exterior.WorldScale;
        // An inactive boat gets its exteriors but no furniture until BuildMobile is called while
        // it is active.
        if (Owner.ActiveInHierarchy)
            StartRoutine(CopyDecks());
    }

    static SceneObject Straightened(SceneObject obj)
    {
        (obj.LocalPosition, obj.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return obj;
    }

    /// <summary>
    /// Turns interior floor coordinates into hull coordinates: z becomes y, and the old y is
    /// dropped. A chair at z 1 gets depth 0.03 - 0.01 = 0.02, so local z is -0.02 in the normal
    /// view and 0.02 in the mirrored one. Pieces named "Floor_" lack the 0.03 and so lie beneath.
    /// The piece must have a child.
    /// </summary>
    static void TurnOntoHull(SceneObject piece, float upwards)
    {
        piece.Children[0].LocalPosition = Vector3.Zero;
        var place = piece.LocalPosition;
        var height = (piece.Name.Contains("Floor_") ? 0 : AboveFlooring) - place.Z * DepthPerCell;
        piece.LocalPosition = new Vector3(place.X, place.Z, height * upwards);
    }

    /// <summary>What the world camera draws keeps its layer; what only the interior's camera drew joins the world.</summary>
    static void ReduceToPicture(SceneObject obj, bool masked, int worldLayers)
    {
        if ((worldLayers & 1 << obj.Layer) == 0)
            obj.Layer = Layers.Default;
        obj.LocalRotation = Quaternion.Identity;
        // The copies serve as pictures only; left on, these would bring the interior's colliders
        // and obstacles into the world.
        foreach (var part in obj.GetAll<Component>())
        {
            if (part is VerticalToDepth or NavObstacle or ItemValues or Furniture or Collider)
                part.DestroyNow();
        }
        // With one layer and order shared by all sprites, the depth set in TurnOntoHull is left to
        // decide what covers what.
        foreach (var renderer in obj.GetAll<SpriteRenderer>())
            (renderer.SortingLayer, renderer.SortingOrder, renderer.InsideMask) = (SortingLayers.Objects, 0, masked);
    }

    IEnumerator<Wait> CopyDecks()
    {
        yield return Wait.Until(() => Ships.instance.currentShip.Exists() && !Global.instance.isInLoadScreen);
        // Levels count outside floors alone, from 0, so an indoor floor between two decks adds no
        // height.
        foreach (var (level, deck) in Ships.instance.currentShip!.floors.Where(floor => floor.isOutside).Index())
        {
            foreach (var (view, exterior) in mobileAreas.Index())
                CopyDeck(deck, level, exterior, mirrored: view % 2 == 1);
        }
        yield return Wait.RealSeconds(0);
        firstTimeBuilding = false;
    }

    void CopyDeck(Floor deck, int level, SceneObject exterior, bool mirrored)
    {
        var upwards = mirrored ? 1 : -1;
        var copy = Stage.Copy(deck._objects, exterior);
        // The third outside deck, level 2, lies at -0.29 in the normal view and 0.29 in the
        // mirrored one.
        copy.LocalPosition = new Vector3(0, 0, level * DeckSpacing * upwards);
        instantiatedFurnituresParent.Add(copy);
        // Walks a snapshot, since destroying a child changes the collection.
        foreach (var child in copy.Children.ToArray())
        {
            if (child.Name.Contains("MoveChecker") || child.Name.Contains("Bounds"))
                child.DestroyNow();
            else
                TurnOntoHull(child, upwards);
        }
        // Without a main camera only the default layer counts as the world's, so every copied
        // object ends up on it.
        var worldLayers = MainCamera.instance.OrNull()?.normalMask ?? Layers.Mask(Layers.Default);
        foreach (var obj in copy.Tree())
            ReduceToPicture(obj, deck.maskFloor, worldLayers);
        exterior.LocalPosition = mirrored ? ship.exteriorOffsetInverted : ship.exteriorOffsetNormal;
    }
}
