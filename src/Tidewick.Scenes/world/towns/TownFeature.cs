/*
 * Lays out a map's surroundings from its own sections. Register adds the room furnishings as
 * templates; BuildMap has LayTown put down ground, piers and buildings unless the map is home, and
 * then adds the scenery in either case. Pier makes one walkable deck and a row of pictures from an
 * entry.
 */
namespace Tidewick.Scenes;

/// <summary>Every map's scenery, and the ground, piers and buildings of those away from home.</summary>
public sealed class TownFeature : Feature
{
    const float PierSpan = 3.75f;

    /// <summary>Makes the last posts of one span fall on the first of the next.</summary>
    static readonly Vector3 SpanStretch = new(PierSpan / 3.5f, 1, 1);

    public override void Register(Runtime runtime) => Buildings.RegisterFurnishings();

    public override void BuildMap(MapScene map)
    {
        if (!map.IsHome)
            LayTown(map);
        map.Scene.With(map.Entries<SceneryEntry>("scenery").SelectMany(new Scenery().Build));
    }

    static void LayTown(MapScene map)
    {
        // Single throws unless the map has exactly one ground entry.
        var ground = map.Section("ground").Single().As<GroundEntry>();
        Ground.Lay(map, ground.file, new Int3((int)ground.northWest.X, (int)ground.northWest.Y), ground.beneath);
        foreach (var pier in map.Entries<PierEntry>("piers"))
            map.Put(Pier(pier), pier.at);
        new Buildings(map).PutAll();
    }

    static SceneObject Pier(PierEntry entry)
    {
        // Two spans give a length of 2 × 3.75 + 0.5 = 8, and the deck's centre lies 4 units east
        // or west, so that the deck begins at the pier's place.
        float outward = entry.pointsEast ? 1 : -1, length = entry.spans * PierSpan + 0.5f;
        var deck = Piers.Deck(new Vector3(outward * length / 2, 0, 0), new Vector3(length, 1, 1));
        // Farther spans get lower orders, so each lies under the one before it where their posts
        // meet.
        return new SceneObject("Pier", deck).With(Enumerable.Range(0, entry.spans).Select(span =>
            Props.Picture("Span", "scenery/pier", SortingLayers.Default, order: -span)
                .Set<SpriteRenderer>(picture => picture.FlipX = entry.pointsEast)
                .Set<SceneObject>(picture => picture.LocalScale = SpanStretch)
                .Placed(outward * span * PierSpan, 0)));
    }

    sealed class GroundEntry
    {
        public required string file { get; set; }
        public Vector2 northWest { get; set; }
        public char beneath { get; set; }
    }

    sealed class PierEntry
    {
        public required Place at { get; set; }
        public bool pointsEast { get; set; }
        public int spans { get; set; }
    }
}
