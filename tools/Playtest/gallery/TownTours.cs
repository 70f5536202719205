namespace Tidewick.Playtest;

/// <summary>A walk round each map away from home.</summary>
static class TownTours
{
    [GalleryTour]
    static void Towns(Playthrough play, Gallery gallery)
    {
        foreach (var (scene, kind, folder) in GameStart.PlayedMaps.Skip(1))
        {
            play.SailTo(scene);
            play.CloseCalendar();
            var map = new MapScene(scene, kind, folder);
            foreach (string spot in (string[])["harbour", "plaza", "park", "beach"])
            {
                play.StandNear(map.Spot(spot));
                gallery.Shot($"{folder}-{spot}");
            }
        }
    }
}
