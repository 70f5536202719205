using Tidewick.Desktop;

namespace Tidewick.Playtest;

/// <summary>
/// Checks that the game's window, which draws each frame while the steps of the next one run beside it, shows what a frame
/// drawn after its steps shows. Two games alike paint the island's ground, which lists it anew every frame, while the camera
/// follows the brush: one draws after each step, the other beside it, one frame behind. Every frame's triangles must lie and be
/// coloured alike in both.
/// </summary>
static class Beside
{
    const int Frames = 150;

    public static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions;
        using var viewer = new Viewer((int)options.DisplaySize.X, (int)options.DisplaySize.Y) { KeepsTriangles = true };
        var after = Paint(options, viewer, beside: false);
        var drawnBeside = Paint(options, viewer, beside: true);

        // The frame drawn beside the steps shows those of the call before.
        var differing = Enumerable.Range(0, Frames - 1).Where(frame => after[frame] != drawnBeside[frame + 1]).ToList();
        if (differing.Count > 0)
            throw new PlaytestException($"{differing.Count} of {Frames - 1} frames drawn beside their steps differ from those drawn after them: " +
                string.Join(", ", differing.Take(20)));
        Console.WriteLine($"beside: all {Frames - 1} frames drawn beside their steps show what those drawn after them show");
    }

    static List<int> Paint(PlayOptions options, Viewer viewer, bool beside)
    {
        viewer.ForgetPictures();
        using var play = Playthrough.AfterTutorial(options);
        play.Give("TerrainSand", 99);
        play.OpenIslandEditor();
        play.Tap("TerrainSand");
        play.LookAt(0, -14);
        play.Hold(play.PixelOf(-8, -14));
        var step = () => play.Step();
        List<int> sums = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            play.Runtime.Input.MovePointer(play.PixelOf(-8 + frame % 80 / 5f, -14 - frame / 80));
            if (beside)
            {
                viewer.DrawBeside(play.Runtime, step);
            }
            else
            {
                play.Step();
                viewer.Draw(play.Runtime);
            }
            sums.Add(viewer.TrianglesChecksum());
        }
        play.Release();
        return sums;
    }
}
