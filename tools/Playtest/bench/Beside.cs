using Tidewick.Desktop;

namespace Tidewick.Playtest;

/// <summary>
/// Checks that the game's window, which draws each frame while the steps of the next one run beside it, shows what a frame
/// drawn after its steps shows. Two games alike paint the island's ground, which lists it anew every frame, while the camera
/// follows the brush; the steps take a photo of the minimap on the way, then sail to another map, whose change frees the
/// pictures of the first, and look about there. One game draws after each step, the other beside it, one frame behind.
/// Every frame's triangles must lie and be coloured alike in both, and every frame and the photos must show the same pixels
/// of their textures. Pixels are compared in small blocks, each a shade apart at the most: the atlas places a picture painted
/// ahead wherever it is when its painting ends, and the same picture sampled at another place may round a colour otherwise.
/// </summary>
static class Beside
{
    const int PaintedFrames = 150, PhotoFrame = 60, FramesAfterSailing = 90;
    const string Destination = "SouthParadise";

    /// <summary>The side of a block of pixels, and how far apart two blocks' mean shades may be.</summary>
    const int Block = 8, Shade = 2;

    sealed record Frames(List<int> Sums, List<byte[]> Shown, byte[] Photo);

    public static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions;
        using var viewer = new Viewer((int)options.DisplaySize.X, (int)options.DisplaySize.Y) { KeepsTriangles = true, KeepsPixels = true };
        var after = Paint(options, viewer, beside: false);
        var drawnBeside = Paint(options, viewer, beside: true);

        if (!Alike(after.Photo, drawnBeside.Photo))
            throw new PlaytestException("The photo that the steps took beside the window's drawing differs from the one taken after them.");
        // The frame drawn beside the steps shows those of the call before.
        var frames = after.Sums.Count;
        var differing = Enumerable.Range(0, frames - 1)
            .Where(frame => after.Sums[frame] != drawnBeside.Sums[frame + 1] || !Alike(after.Shown[frame], drawnBeside.Shown[frame + 1]))
            .ToList();
        if (differing.Count > 0)
            throw new PlaytestException($"{differing.Count} of {frames - 1} frames drawn beside their steps differ from those drawn after them: " +
                string.Join(", ", differing.Take(20)));
        Console.WriteLine($"beside: all {frames - 1} frames drawn beside their steps, with a photo and a change of map, show what those drawn after them show");
    }

    static Frames Paint(PlayOptions options, Viewer viewer, bool beside)
    {
        viewer.ForgetPictures();
        using var play = Playthrough.AfterTutorial(options);
        play.Give("TerrainSand", 99);
        play.OpenIslandEditor();
        play.Tap("TerrainSand");
        play.LookAt(0, -14);
        play.Hold(play.PixelOf(-8, -14));
        var run = new Frames([], [], []);

        void Frame(Action steps)
        {
            if (beside)
            {
                viewer.DrawBeside(play.Runtime, steps);
            }
            else
            {
                steps();
                viewer.Draw(play.Runtime);
            }
            run.Sums.Add(viewer.TrianglesChecksum());
            run.Shown.Add(Blocks(viewer.WindowPixels, (int)viewer.Size.X));
        }

        // Both draw the game as it stands first, as the frame drawn beside the first steps does.
        if (!beside)
            viewer.Draw(play.Runtime);
        for (var frame = 0; frame < PaintedFrames; frame++)
        {
            play.Runtime.Input.MovePointer(play.PixelOf(-8 + frame % 80 / 5f, -14 - frame / 80));
            Frame(frame == PhotoFrame
                ? () =>
                {
                    play.Step();
                    var minimap = MinimapCamera.instance.renderTexture;
                    run = run with { Photo = Blocks(Graphics.Device!.ReadPixels(minimap), minimap.Width) };
                }
                : () => play.Step());
        }
        Frame(() =>
        {
            play.Release();
            play.LeaveIslandEditor();
            play.SailTo(Destination);
        });
        for (var frame = 0; frame < FramesAfterSailing; frame++)
        {
            play.Runtime.Input.MovePointer(new Vector2(200 + 8 * frame, 300));
            Frame(() => play.Step());
        }
        if (Stage.SceneName != Destination)
            throw new PlaytestException($"The steps were to sail to {Destination}, but the game is on {Stage.SceneName}.");
        return run;
    }

    /// <summary>The mean of each channel over each block of RGBA pixels.</summary>
    static byte[] Blocks(byte[] pixels, int width)
    {
        var height = pixels.Length / 4 / width;
        var (across, down) = (width / Block, height / Block);
        var blocks = new byte[across * down * 4];
        var sums = new int[blocks.Length];
        for (var y = 0; y < down * Block; y++)
        {
            for (var x = 0; x < across * Block; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                    sums[((y / Block * across) + x / Block) * 4 + channel] += pixels[(y * width + x) * 4 + channel];
            }
        }
        for (var index = 0; index < blocks.Length; index++)
            blocks[index] = (byte)((sums[index] + Block * Block / 2) / (Block * Block));
        return blocks;
    }

    static bool Alike(byte[] blocks, byte[] others) =>
        blocks.Length == others.Length && blocks.Zip(others).All(pair => Math.Abs(pair.First - pair.Second) <= Shade);
}
