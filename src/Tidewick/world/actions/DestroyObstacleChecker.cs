/*
 * Looks for solid objects at its own position in several passes a frame apart, and lets Clear
 * decide how much of each hit to remove.
 */
namespace Tidewick;

/// <summary>Clears the obstacles under a freshly placed object, such as the water's edge under a pier, then removes itself.</summary>
public sealed class DestroyObstacleChecker : Component
{
    const int Passes = 3;

    protected override void OnStart() => StartRoutine(ClearObstacles());

    static void Clear(SceneObject obstacle)
    {
        var parent = obstacle.Parent;
        // A slope loses only its navigation obstacles and stays in place; a water collider goes
        // with its whole parent; otherwise just the hit object goes.
        if (parent.Exists() && parent.Name.Contains("Slope"))
            parent.GetAllInChildren<NavObstacle>().ForEach(block => block.Destroy());
        else if (parent.Exists() && parent.Name.Contains("WaterCollider"))
            parent.Destroy();
        else
            obstacle.Destroy();
    }

    IEnumerator<Wait> ClearObstacles()
    {
        for (var pass = 0; pass < Passes; pass++)
        {
            yield return Wait.Frame;
            // Triggers are left alone, so only solid colliders in the mask are cleared.
            foreach (var hit in Physics.PickAll(Owner.Position, Global.instance.floorDestroyCheckerMask).Where(c => !c.IsTrigger))
                Clear(hit.Owner);
        }

        Owner.Destroy();
    }
}
