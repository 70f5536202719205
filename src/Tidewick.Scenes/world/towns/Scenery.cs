/*
 * Turns entries that name a prop and its places into scene objects, for rooms and maps alike. Each
 * Scenery loads the prop catalogue when it is constructed. The public Build looks the prop up, and
 * the private one assembles a fresh object for each place, adding an obstacle, a glow or a sway
 * only where the prop asks for it.
 */
namespace Tidewick.Scenes;

/// <summary>One prop at any number of places.</summary>
public sealed class SceneryEntry
{
    public required string prop;
    public required Vector2[] at;
}

/// <summary>The props of catalogues/scenery.yaml.</summary>
public sealed class Scenery
{
    const float LampRadius = 2.6f, BobSeconds = 3.2f;

    /// <summary>
    /// The path must match the child that Build names Picture; the clip itself is shared by the
    /// props that are afloat.
    /// </summary>
    static readonly Clip Bobbing = new Clip("Play", BobSeconds).Looping()
        .Rotate("Picture", new Curve((0, -1.2f), (0.5f, 1.2f), (1, -1.2f)));

    readonly Dictionary<string, Prop> props = Content.Load<Dictionary<string, Prop>>("catalogues/scenery.yaml");

    public IEnumerable<SceneObject> Build(SceneryEntry entry)
    {
        var prop = props.GetValueOrDefault(entry.prop) ?? throw Content.Mistake(entry, $"there is no prop '{entry.prop}'");
        // Evaluated lazily: an unknown prop fails at the call above, but the objects are made on
        // enumeration, and anew each time.
        return entry.at.Select(place => Build(entry.prop, prop).Placed(place.X, place.Y));
    }

    /// <summary>Blocks the ground from an object's foot backwards.</summary>
    public static NavObstacle Footprint(Vector2 size) => new() { Center = new Vector3(0, 0, size.Y / 2 - 0.1f), Size = size.ToXZ(1) };

    static SceneObject Build(string name, Prop prop)
    {
        string layer = prop.flat ? SortingLayers.Default : SortingLayers.Objects;
        // Without art in the catalogue the name decides: a prop called lamp takes towns/lamp.
        var thing = new SceneObject(name,
            prop.flat ? null : new Object3DTo2D(),
            prop.footprint == default ? null : Footprint(prop.footprint),
            Props.Picture("Picture", prop.art ?? $"towns/{name}", layer).Scaled(prop.scale),
            prop.lamp > 0 ? Lamps.Glow(LampRadius).Placed(0, prop.lamp / 2) : null);
        if (!prop.afloat)
            return thing;
        var animator = new Animator { Clips = [Bobbing] };
        return thing.With(animator, new RandomAnimationPlay { animator = animator });
    }

    sealed class Prop
    {
        public string? art { get; set; }
        public float scale { get; set; } = 1;
        public Vector2 footprint { get; set; }
        public float lamp { get; set; }
        public bool flat { get; set; }
        public bool afloat { get; set; }
    }
}
