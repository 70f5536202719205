namespace Tidewick.Scenes;

/// <summary>What the upright things that answer to a tap have in common.</summary>
public static class Tappable
{
    /// <summary>Gives an object its action and a tap area that stands on its feet.</summary>
    public static SceneObject Make(SceneObject thing, ActionObject action, Vector2 size) =>
        thing.With(action, Area(size)).Tagged(WorldTags.ActionObject);

    public static BoxCollider Area(Vector2 size) => new() { Center = new Vector3(0, 0, size.Y / 2 - 0.2f), Size = size.ToXZ(1) };

    /// <summary>Lies just behind the feet, which stay walkable so that the avatar can come right up to them.</summary>
    public static NavObstacle Footing(float width) => new() { Center = new Vector3(0, 0, 0.55f), Size = new Vector3(width, 1, 0.4f) };

    /// <summary>Lets the given pictures flash when their object is tapped or hit.</summary>
    public static ShinyController Shine(params IEnumerable<SceneObject> pictures) => new() { shinyObjects = [.. pictures.Select(Flash)] };

    static ShinyObject Flash(SceneObject picture)
    {
        var original = picture.Get<SpriteRenderer>();
        var flash = new ShinyObject
        {
            thisRenderer = new SpriteRenderer
            {
                Sprite = original.Sprite,
                SortingLayer = original.SortingLayer,
                Look = SpriteLook.White,
                Blend = Blend.Additive,
                Color = Color.Hex("#707058"),
            },
        };
        picture.With(new SceneObject("Shine", flash, flash.thisRenderer).Placed(0, 0, 0.0005f).Inactive());
        return flash;
    }

    /// <summary>One group of a drawing; greater heights lie on top.</summary>
    public static SceneObject Layer(string name, Sprite drawing, string group, float height = 0, string sorting = SortingLayers.Objects) =>
        new SceneObject(name, new SpriteRenderer { Sprite = drawing.Part(group), SortingLayer = sorting }).Placed(0, 0, height);
}
