namespace Tidewick;

/// <summary>The avatar's seat in one facing, for each slot of the catalogue.</summary>
public class BoatDirections
{
    public SceneObject[] sit = [];
}

public partial class Ship
{
    public const int FacingRight = 0;
    public const int FacingLeft = 2;

    /// <summary>Six facings, numbered 4 to 9, instead of right and left.</summary>
    public bool defaultController;

    public BoatDirections[] boatDirections = [];

    /// <summary>Its children are the facings.</summary>
    public SceneObject pivot;

    /// <summary>The spray on the two sides, of which the nearer is drawn over the hull.</summary>
    public Renderer[] particlesRenderers = [];

    public CopyFromReference[] particlesReferences = [];
    public int dir;
    public int lastDir = -1;

    public bool HeadsRight => Owner.Angles.Y <= 180;

    public SceneObject GetSit() => boatDirections[dir].sit[Ships.instance.actual];

    public int GetUpdatedDir()
    {
        if (!defaultController)
            return HeadsRight ? FacingRight : FacingLeft;
        return Owner.Angles.Y switch
        {
            < 45 => 5,
            < 135 => 4,
            <= 180 => 9,
            <= 225 => 8,
            <= 315 => 7,
            _ => 6,
        };
    }

    public void ForceDirUpdate()
    {
        dir = lastDir = GetUpdatedDir();
        UpdateBoatTextures();
    }

    public void UpdateBoatTextures()
    {
        foreach (var (index, facing) in pivot.Children.Index().Where(child => child.Item.ActiveSelf != (child.Index == dir)))
        {
            facing.SetActive(index == dir);
            facing.TryGet<ShipState>()?.boats[ship.id]?.SetActive(index == dir);
        }
        foreach (var emitter in particlesReferences)
            emitter.UpdateToActiveReferences();
        if (dir is not (FacingRight or FacingLeft))
            return;
        particlesRenderers[0].SortingLayer = dir == FacingRight ? SortingLayers.Objects : SortingLayers.Shadow;
        particlesRenderers[1].SortingLayer = dir == FacingRight ? SortingLayers.Shadow : SortingLayers.Objects;
    }

    protected override void OnUpdate()
    {
        if (IsUnderWay && GetUpdatedDir() != lastDir)
            ForceDirUpdate();
    }
}
