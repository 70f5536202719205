/*
 * OnEnable records the position and sorting order before Follow first overwrites them, and
 * OnDisable puts both back, so any move made from elsewhere while enabled is lost.
 */
namespace Tidewick;

/// <summary>While enabled, follows a point with another sorting order; afterwards goes back to where it was.</summary>
public class FollowPointOnEnable : Component
{
    public Types.FollowOption followOption;
    public SceneObject point;
    public SceneObject[] points = [];
    public Renderer meshRenderer;
    public int followingSortingOrder;

    Vector3 restPosition;
    int restSortingOrder;

    protected override void OnEnable()
    {
        restPosition = Owner.Position;
        restSortingOrder = meshRenderer.SortingOrder;
        meshRenderer.SortingOrder = followingSortingOrder;
        Follow();
    }

    protected override void OnUpdate() => Follow();

    protected override void OnDisable()
    {
        meshRenderer.SortingOrder = restSortingOrder;
        Owner.Position = restPosition;
    }

    void Follow()
    {
        if (followOption == Types.FollowOption.SINGLE)
        {
            Owner.Position = point.Position;
            return;
        }
        // The last active entry wins: with entries 0 and 2 active, 2 is followed. Its height is
        // ignored, and with none active the object stays put.
        var shown = points.LastOrDefault(candidate => candidate.ActiveSelf);
        if (shown.Exists())
            Owner.Position = shown.Position.WithY(Owner.Position.Y);
    }
}
