namespace Tidewick.Playtest;

/// <summary>A walk round each map away from home: its streets by day and by night, and its rooms.</summary>
static class TownTours
{
    const int Evening = 22, Morning = 9;

    [GalleryTour]
    static void Towns(Playthrough play, Gallery gallery)
    {
        foreach (var (scene, kind, folder) in GameStart.PlayedMaps.Skip(1))
        {
            play.SailTo(scene);
            var map = new MapScene(scene, kind, folder);
            TimeSystem.instance.SetTime(Morning);
            foreach (string spot in (string[])["start", "plaza", "park", "beach"])
            {
                play.StandNear(map.Spot(spot) - Vector3.UnitX * (spot == "beach" ? 2 : 0));
                gallery.Shot($"{folder}-{spot}");
            }

            foreach (var (number, door) in Stage.All<ExitButton>().Where(exit => exit.Owner.Name == "Door").Index())
            {
                play.GoIn(door);
                gallery.Shot($"{folder}-room-{number + 1}");
            }

            TimeSystem.instance.SetTime(Evening);
            play.StandNear(map.Spot("plaza") + new Vector3(-2, 0, 5));
            gallery.Shot($"{folder}-night");
        }
    }
}
