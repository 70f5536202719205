/*
 * Takes the gallery's pictures of the home island, its editor, inland water and the planting
 * screen. The editor tours go through OpenWellStocked, which fills the stock before the editor
 * opens, and then work by cell positions. Views of the finished island are taken by standing the
 * avatar near a point or through WorldTours.FromAbove. Planting puts its screen together by hand.
 */
namespace Tidewick.Playtest;

/// <summary>The home island, its editor, every kind of land and decoration, and the planting screen.</summary>
static class IslandTours
{
    [GalleryTour]
    static void HomeIsland(Playthrough play, Gallery gallery)
    {
        gallery.Shot("island-harbour");
        play.StandNear(new Vector3(-5, 0, 2));
        gallery.Shot("island-house");
        WorldTours.FromAbove(play, gallery, "island", size: 18);
        play.StandNear(new Vector3(-6, 0, -10));
        gallery.Shot("island-shore");
        play.StandNear(new Vector3(41, 0, -40.5f));
        gallery.Shot("island-islet");
        WorldTours.FromAbove(play, gallery, "islet", size: 18);
    }

    [GalleryTour]
    static void IslandEditor(Playthrough play, Gallery gallery)
    {
        OpenWellStocked(play);
        foreach (var (index, kind) in TerrainKind.All.Index())
        {
            play.Tap(kind.ItemName);
            // Both corners count, so each kind gets a strip two cells wide and three deep. The
            // first covers x from -12 to -11, the second from -10 to -9, and neighbouring kinds
            // touch.
            foreach (var cell in CellBounds.Between(new Int3(-12 + 2 * index, -13), new Int3(-11 + 2 * index, -11)))
                play.Paint(cell.X, cell.Y);
        }
        play.LookAt(-3, -10);
        gallery.Shot("island-editor-terrain");

        play.Tap("DecorationsTab");
        play.PlaceFromPalette("LittlePierDecoration", -17, -8);
        // The index starts again at 0 after the skip, so the pieces stand at x -13, -11.2, -9.4
        // and so on, in one row.
        foreach (var (index, item) in Items.instance.Get(ItemType.ENVIRONMENT_DECORATION).Skip(16).Index())
            play.PlaceFromPalette(item.name, -13 + 1.8f * index, -8);
        // The bench is still in hand for the shot, held over a spot that does not accept it. It is
        // released before another is placed on free ground.
        play.CarryFromPalette("BenchDecoration", -9.2f, -5);
        gallery.Shot("island-editor-blocked");
        play.Release();
        play.Wait(0.4f);
        play.PlaceFromPalette("BenchDecoration", -6, -4.5f);
        play.SelectDecoration(play.DecorationAt(-6, -4.5f)!);
        gallery.Shot("island-editor-decorations");
    }

    /// <summary>Water painted on the beach away from the sea: a lone cell, and a pond of two by two.</summary>
    [GalleryTour]
    static void InlandWater(Playthrough play, Gallery gallery)
    {
        OpenWellStocked(play);
        play.Tap("TerrainWater");
        // The lone cell at x -8 is three columns away from the pond, which covers x -13 to -12, so
        // the two do not join.
        play.Paint(-8, -7);
        foreach (var cell in CellBounds.Between(new Int3(-13, -7), new Int3(-12, -6)))
            play.Paint(cell.X, cell.Y);
        play.LookAt(-10, -7);
        gallery.Shot("island-inland-water-editor");
        play.LeaveIslandEditor();
        // Restarts so that the picture shows the water as the island loads it, and not as the
        // editor left it. The calendar is closed again after the new start.
        play.Restart();
        play.CloseCalendar();
        play.StandNear(new Vector3(-10, 0, -5));
        gallery.Shot("island-inland-water");
    }

    [GalleryTour]
    static void Planting(Playthrough play, Gallery gallery)
    {
        var planting = AgricultureManager.instance;
        play.StandNear(new Vector3(-2, 0, 4));
        // Hides the main screen, so that only the planting screen is in the picture.
        MainScreenManager.instance.Hide();
        MainScreenManager.instance.HideImportantScreen();
        planting.uiScreen.DestroyChildren();
        planting.screen.SetActive(true);
        // Fills the list with a single entry, copied from the base item and built for the apple
        // seed. CheckUI then runs on the first plant controller, so at least one must exist.
        Stage.Copy(planting.baseItem, planting.content).Build(Items.instance.GetItem("apple_seed")!);
        planting.allPlantControllers[0].CheckUI();
        play.Wait(0.5f);
        gallery.Shot("planting");
    }

    static void OpenWellStocked(Playthrough play)
    {
        // Twelve of each is enough for these tours, which paint at most six cells of one kind in
        // the terrain strips. The counts are set before the editor opens.
        foreach (var item in Items.instance.Get(ItemType.ENVIRONMENT).Concat(Items.instance.Get(ItemType.ENVIRONMENT_DECORATION)))
            item.globalCount = 12;
        play.OpenIslandEditor();
    }
}
