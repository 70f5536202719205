/*
 * Builds the avatar's line with a float that rides on its last point, and stores the line and the
 * lift animator in the given Fishing component. The float starts in Fly, passes to Bob when the
 * flight is over, and goes on to Dip once the player's animator reports fishBaited.
 */
namespace Tidewick.Scenes;

/// <summary>The avatar's line and the float at its end.</summary>
static class FishingLine
{
    const float FlightSeconds = 0.5f;

    public static SceneObject Create(Fishing fishing)
    {
        // LineEnd reads the last point each frame, so the list must not be empty.
        fishing.lineRenderer = new LineRenderer { Points = [default, default], Width = 0.035f, SortingLayer = SortingLayers.Effects };
        var bobber = new SceneObject("Float", new LineEnd { line = fishing.lineRenderer },
            Props.Picture("Ripple", "world/ripple", SortingLayers.Shadow),
            Props.Picture("Bobber", "items/bobber", SortingLayers.Effects, 1).Scaled(0.5f),
            new Animator { Clips = [Fly(), Bob(), Dip()], Initial = "Fly", Transitions = [new("Bob", "Dip", _ => IsBaited)] });
        // Starts at 1.8, peaks at 2.2 after 0.2 seconds and lands at 0 after 0.5, as long as Fly
        // lasts.
        var lift = new Clip("Play", FlightSeconds).Move("", new Curve((0, 0)), new Curve((0, 1.8f), (0.4f, 2.2f), (1, 0)));
        return new SceneObject("FishingLine",
            new SceneObject("Line", fishing.lineRenderer, bobber).Inactive(),
            new SceneObject("Lift", new Animator { Clips = [lift], Initial = lift.Name, Unscaled = true }).Inactive()
                .Ref(out fishing.fishingLineAnim));
    }

    /// <summary>
    /// Evaluated while the float bobs, so Player.instance and its playerAnim must exist by then.
    /// </summary>
    static bool IsBaited => Player.instance.playerAnim.GetBool("fishBaited");

    /// <summary>
    /// Alpha from 0 to 0 keeps the ripple hidden until the float has landed.
    /// </summary>
    static Clip Fly() => new Clip("Fly", FlightSeconds).Alpha("Ripple", 0, 0).Then("Bob");

    static Clip Bob() => Ripples("Bob", 1.4f).Move("Bobber", new Curve((0, 0)), new Curve((0, 0), (0.5f, 0.06f), (1, 0)));

    static Clip Dip() => Ripples("Dip", 0.3f).Move("Bobber", new Curve((0, 0)), new Curve((0, 0), (0.3f, -0.2f), (1, 0)));

    static Clip Ripples(string state, float seconds) =>
        new Clip(state, seconds).Looping().Scale("Ripple", 0.3f, 1.4f, Ease.OutQuad).Alpha("Ripple", 1, 0, Ease.InQuad);

    sealed class LineEnd : Component
    {
        public LineRenderer line;

        protected override void OnLateUpdate() => Owner.Position = line.Points[^1];
    }
}
