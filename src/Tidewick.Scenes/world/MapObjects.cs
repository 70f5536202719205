/*
 * Furnishes a map from two sources. Place first goes through the named spots, where FixtureOf
 * picks an object by the name alone, then through the map's entries for chests, signs, gatherables
 * and parking. The spots must be named before Place runs, which is why WorldFeature calls it from
 * LinkMap.
 */
namespace Tidewick.Scenes;

/// <summary>Stands a map's arrival points, doors, signs, chests, trees and cars on its ground.</summary>
static class MapObjects
{
    const float RoomLightRadius = 16;

    sealed class ChestEntry
    {
        public string id = "";
        public required Place at;
    }

    sealed class SignEntry
    {
        public string term = "";
        public string? link;
        public required Place at;
    }

    sealed class GatherableEntry
    {
        public string kind = "";
        public List<Place> at = [];
    }

    public static void Place(MapScene map)
    {
        // Loops over a copy of the names, so that the loop does not rest on the map's own
        // collection while Put changes the map.
        foreach (var spot in map.SpotNames.ToList())
        {
            // A spot whose name has no fixture is skipped without complaint.
            if (FixtureOf(spot) is { } fixture)
                map.Put(fixture, spot);
        }

        foreach (var chest in map.Entries<ChestEntry>("chests"))
            map.Put(Chests.Create(chest.id), chest.at);
        // Without a link the sign is a plain post showing its term.
        foreach (var sign in map.Entries<SignEntry>("signs"))
            map.Put(sign.link is null ? Signs.Post(sign.term) : Signs.Link(WebLinks.Address(sign.link), sign.term), sign.at);
        foreach (var group in map.Entries<GatherableEntry>("gatherables"))
            PlaceGatherables(map, group);
        // All parking places go to one traffic object, which is left out when the list is empty.
        if (map.Entries<Place>("parking") is { Count: > 0 } places)
            map.Scene.With(Props.Deferred(Traffic.Create(places.Select(map.Locate))));
    }

    /// <summary>
    /// Full names are tried before endings, so "shop_door" gets an entrance and "shop_inside" a
    /// lamp.
    /// </summary>
    static SceneObject? FixtureOf(string spot) => spot switch
    {
        "start" => new SceneObject(WorldTags.StartPos).Tagged(WorldTags.StartPos),
        "first_start" => new SceneObject(WorldTags.StartFirstTimePos).Tagged(WorldTags.StartFirstTimePos),
        "mail" => Signs.Mailbox(),
        "spin" => Signs.PrizeWheel(),
        _ when spot.EndsWith("_door") => Doorways.Entrance(),
        _ when spot.EndsWith("_exit") => Doorways.Exit(),
        _ when spot.EndsWith("_inside") => Lamps.Glow(RoomLightRadius),
        _ => null,
    };

    static void PlaceGatherables(MapScene map, GatherableEntry group)
    {
        // Refuses an unknown kind with the entry as its culprit, before a template is made.
        Content.Require(Gatherables.Has(group.kind), group, $"nothing called '{group.kind}' can be gathered");
        // One template serves all the places of the group.
        var template = Gatherables.Create(group.kind);
        foreach (var place in group.at)
        {
            var cell = map.Locate(place);
            // The treeUid is built from map, kind and cell: "palm" at cell 4, 9 of a map named
            // "Isle" gives "Isle_palm_4_9". Moving a place to another cell therefore changes its
            // id.
            var spot = new ItemSpawnController
            {
                treeUid = FormattableString.Invariant($"{map.Name}_{group.kind}_{cell.X}_{cell.Z}"),
                items = [new SpawnableItem { obj = template, chance = 1 }],
                timeToSpawn = Gatherables.RegrowthSeconds(group.kind),
            };
            map.Put(new SceneObject("RespawnSpot", spot), place);
        }
    }
}
