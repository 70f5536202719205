/*
 * Lists the drawings, lays them out in pages of 72 and pictures one page at a time, removing each
 * sheet before the next is built; 100 drawings give pages of 72 and 28.
 */
namespace Tidewick.Playtest;

/// <summary>Contact sheets of every drawing, rasterised by the game itself.</summary>
static class SpriteTours
{
    const int Columns = 12, Rows = 6;

    [GalleryTour(FromLogo = true)]
    static void Sprites(Playthrough play, Gallery gallery)
    {
        play.Step(3);
        Clock.Scale = 0;
        // Cuts folder and ending: "art/fish/koi.svg" becomes "fish/koi".
        var paths = play.Runtime.Content.List("art", "*.svg").Select(file => file["art/".Length..^".svg".Length]);
        foreach (var (page, chunk) in paths.Chunk(Columns * Rows).Index())
        {
            var sheet = Stage.Add(Ui.Canvas("Sheet", int.MaxValue,
                Ui.Solid("Ground", Color.Hex("#8FC9B8")),
                Ui.Grid(Columns, new Vector2(152, 172), 6, chunk.Select(Cell))));
            // One step lets the new sheet be drawn.
            play.Step();
            gallery.Picture($"sprites-{page + 1:00}");
            sheet.DestroyNow();
        }
    }

    static SceneObject Cell(string path) =>
        Ui.Group(path, Ui.Icon("Picture", path, 140).At(Anchor.Top), Ui.Text("Name", 16, text: path).Across(Anchor.Bottom, 30));
}
