/*
 * Checks that a child's world direction stays right as turns change on itself, on its ancestors
 * and through a new parent, even though it was read before each change.
 */
namespace Tidewick.Engine.Tests;

public class TransformTests : TestRuntime
{
    [Fact]
    public void A_turn_read_once_follows_every_later_turn_above_it()
    {
        var child = new SceneObject("Child") { LocalRotation = Maths.Euler(0, 10, 0) };
        var parent = new SceneObject("Parent", child) { LocalRotation = Maths.Euler(0, 20, 0) };
        var grandparent = Stage.Add(new SceneObject("Grandparent", parent));
        var other = Stage.Add(new SceneObject("Other") { LocalRotation = Maths.Euler(0, 90, 0) });
        (string Change, Action Make, float Yaw)[] steps =
        [
            ("as built", () => { }, 30),
            ("parent turned", () => parent.LocalRotation = Maths.Euler(0, 40, 0), 50),
            ("grandparent turned", () => grandparent.LocalRotation = Maths.Euler(0, 5, 0), 55),
            ("own turn", () => child.LocalRotation = Maths.Euler(0, -45, 0), 0),
            ("moved under another keeping its turn", () => child.SetParent(other), 0),
            ("the new parent turned", () => other.LocalRotation = Maths.Euler(0, 100, 0), 10),
            ("turned in the world", () => child.Rotation = Maths.Euler(0, 70, 0), 70),
        ];
        // The steps build on each other, so their order matters. The yaws add up: 20 + 10 = 30, 40
        // + 10 = 50, then 55, then 5 + 40 - 45 = 0. Kept at 0 under a parent at 90, the child's
        // own turn is -90, hence 10 once that parent turns to 100.
        foreach (var (change, make, yaw) in steps)
        {
            make();
            Assert.True(child.Forward.IsNear(Vector3.Transform(Vector3.UnitZ, Maths.Euler(0, yaw, 0))), $"{change}: {child.Forward}");
        }
    }
}
