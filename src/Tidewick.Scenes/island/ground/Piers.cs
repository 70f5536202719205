namespace Tidewick.Scenes;

/// <summary>Piers, which can be walked on and which stop the boat.</summary>
public static class Piers
{
    /// <summary>Four cells long, from its shore end at the origin.</summary>
    public static SceneObject Long(bool pointsEast) =>
        Props.Picture("Pier", "scenery/pier", SortingLayers.Default).Set<SpriteRenderer>(picture => picture.FlipX = pointsEast)
            .With(Deck(new Vector3(pointsEast ? 1.75f : -1.75f, 0, 0.1f), new Vector3(4, 1, 1)));

    /// <summary>A deck that turns with its object and points along its -z, between posts that stay upright.</summary>
    internal static SceneObject Little(EnvironmentDecoration env, string deckArt, Vector3 middle, Vector3 size)
    {
        env.isPier = true;
        env.lockRotation = [.. from x in new[] { -0.62f, 0.62f } from z in new[] { -2f, -0.1f } select Post(x, z)];
        return new SceneObject("Pier", Props.Picture("Deck", deckArt, SortingLayers.Default))
            .With(Deck(middle, size with { X = 1, Z = size.Z + 0.1f })).With(env.lockRotation);
    }

    /// <summary>
    /// The collider makes a tap on the planks a walk rather than a cast into the water beneath. What stands on them lies higher.
    /// </summary>
    public static Component[] Deck(Vector3 middle, Vector3 size) =>
        [new NavSurface { Center = middle, Size = size }, new BoxCollider { Center = middle.WithY(-500), Size = size }];

    static SceneObject Post(float x, float z) => Props.Picture("Post", "island/pier-post", SortingLayers.Default, order: 1)
        .Placed(x, z).Set<SceneObject>(post => post.LocalAngles = new Vector3(90, 0, 0));
}
