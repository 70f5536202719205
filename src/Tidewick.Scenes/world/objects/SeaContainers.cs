/*
 * Loads the ContainerManager from the catalogue and builds the prefab that it holds. The prefab
 * carries a red and a green container, both inactive, above two ripples. When it starts,
 * RandomColour activates one of the two.
 */
namespace Tidewick.Scenes;

/// <summary>The cargo that drifts on the deep sea.</summary>
static class SeaContainers
{
    /// <summary>
    /// The chance of green: a throw of 0.29 gives green, while 0.3 gives red.
    /// </summary>
    const float GreenShare = 0.3f;

    public static SceneObject Manager()
    {
        var manager = Content.Load<ContainerManager>("catalogues/world/containers.yaml");
        manager.containerPrefab = new SceneObject("SeaContainer",
            new RandomColour
            {
                red = Cargo(Types.ContainderType.RED_CONTAINER, "red"),
                green = Cargo(Types.ContainderType.GREEN_CONTAINER, "green"),
            });
        var colours = manager.containerPrefab.Get<RandomColour>();
        // RandomColour merely refers to the two containers; this makes them children, so that they
        // belong to the prefab's tree.
        manager.containerPrefab.With(colours.red, colours.green,
            Ripples.Create().Placed(-1.4f, -0.2f), Ripples.Create().Placed(1.4f, -0.2f));
        return new SceneObject("ContainerManager", manager);
    }

    static SceneObject Cargo(Types.ContainderType type, string colour)
    {
        // Moves just the cargo's picture, so the tappable area on the parent keeps still.
        var bob = new Clip("Play", 3).Looping().Move("", new Curve((0, 0)), new Curve((0, 0), (0.5f, 0.12f), (1, 0)));
        return new SceneObject("Container", new Container { type = type }, new Object3DTo2D(), Tappable.Area(new Vector2(2.2f, 1.6f)),
            Props.Picture("Cargo", "world/container-" + colour).With(new Animator { Clips = [bob], Initial = bob.Name })).Inactive();
    }

    sealed class RandomColour : Component
    {
        public SceneObject red;
        public SceneObject green;

        /// <summary>
        /// The other container stays inactive, as Cargo left it.
        /// </summary>
        protected override void OnStart() => (Dice.Value < GreenShare ? green : red).SetActive(true);
    }
}
