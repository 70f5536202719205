/*
 * Visit sails to the maps one after another and hands each to the tour that asked. The tours
 * differ in what they picture there: named spots and a view from above, the rooms behind the
 * doors, or the plaza under each sky. Pictures are named after the map's folder.
 */
namespace Tidewick.Playtest;

/// <summary>A walk round each map away from home: all of its ground, its rooms, and its square under every sky.</summary>
static class TownTours
{
    const int Morning = 9;

    static readonly string[] Sights =
        ["start", "plaza", "park", "beach", "exam", "cove", "landing_2", "quarry", "lookout", "chest_1", "stroll_3"];

    [GalleryTour]
    static void Towns(Playthrough play, Gallery gallery)
    {
        foreach (var (map, name) in Visit(play))
        {
            foreach (string spot in Sights)
            {
                // Only the beach is shifted, two units towards lower X: a spot at X 10 is viewed
                // from near X 8.
                play.StandNear(map.Spot(spot) - Vector3.UnitX * (spot == "beach" ? 2 : 0));
                gallery.Shot($"{name}-{spot}");
            }
            play.StandNear(map.Spot("plaza"));
            WorldTours.FromAbove(play, gallery, name);
        }
    }

    [GalleryTour]
    static void Rooms(Playthrough play, Gallery gallery)
    {
        foreach (var (_, name) in Visit(play))
        {
            // Index counts from zero, so the first door gives "room-1".
            foreach (var (number, door) in Stage.All<ExitButton>().Where(exit => exit.Owner.Name == "Door").Index())
            {
                play.GoIn(door);
                gallery.Shot($"{name}-room-{number + 1}");
            }
        }
    }

    [GalleryTour]
    static void TownSkies(Playthrough play, Gallery gallery)
    {
        foreach (var (map, name) in Visit(play))
        {
            play.StandNear(map.Spot("plaza") + new Vector3(-2, 0, 3));
            WorldTours.UnderEverySky(play, gallery, name);
        }
    }

    /// <summary>
    /// Runs lazily: the next voyage starts only when the caller's loop has finished with the
    /// current map. The first played map is skipped.
    /// </summary>
    static IEnumerable<(MapScene Map, string Name)> Visit(Playthrough play)
    {
        foreach (var (scene, kind, folder) in GameStart.PlayedMaps.Skip(1))
        {
            play.SailTo(scene);
            // Set after every voyage, so that all maps are seen in the same light.
            TimeSystem.instance.SetTime(Morning);
            yield return (new MapScene(scene, kind, folder), folder);
        }
    }
}
