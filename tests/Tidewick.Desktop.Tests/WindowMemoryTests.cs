/*
 * Checks that a window's place survives a round trip through WindowMemory.Keep and Recall, and
 * that Recall answers with something usable when the kept place is missing, off the displays or
 * unreadable. The state passes through real files in Folder, so each test either keeps a place or
 * writes the file by hand, then recalls it against its own list of displays.
 */
using Tidewick.Desktop;

namespace Tidewick.Tests;

public sealed class WindowMemoryTests : BareRuntime
{
    static readonly PixelRect Main = new(0, 0, 1920, 1080), Side = new(1920, 0, 2560, 1440);
    static readonly WindowPlace Centred = new(new PixelRect(320, 180, 1280, 720), FullScreen: false);

    string AsidePath => Path.Combine(Folder, WindowMemory.AsideName);

    [Fact]
    public void A_kept_place_comes_back_on_the_display_that_shows_it_and_nothing_is_left_half_written()
    {
        // Nothing is kept yet, so this is the fallback: 1280 by 720 in the middle of Main, with
        // (1920 - 1280) / 2 = 320 and (1080 - 720) / 2 = 180.
        Assert.Equal(Centred, WindowMemory.Recall([Main]));

        var onTheSide = new WindowPlace(new PixelRect(2200, 100, 1600, 900), FullScreen: true);
        WindowMemory.Keep(onTheSide);

        Assert.Equal(onTheSide, WindowMemory.Recall([Main, Side]));
        // Listing the whole folder would expose any temporary file left by the write; only the
        // lock may stand beside the kept file.
        Assert.Equal(["lock", WindowMemory.FileName], Directory.GetFiles(Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void On_a_display_smaller_than_the_window_it_shrinks_to_fit_in_its_own_shape()
    {
        var small = new PixelRect(0, 0, 960, 540);
        var fitted = new WindowPlace(new PixelRect(0, 0, 960, 540), FullScreen: false);
        Assert.Equal(fitted, WindowMemory.Recall([small]));

        WindowMemory.Keep(Centred);
        Assert.Equal(fitted, WindowMemory.Recall([small]));

        // Width is the tighter limit: 800 / 1280 = 0.625, so the height becomes 450 and the top
        // (1280 - 450) / 2 = 415.
        var tall = new PixelRect(0, 0, 800, 1280);
        Assert.Equal(new PixelRect(0, 415, 800, 450), WindowMemory.Recall([tall]).Bounds);
    }

    [Theory]
    [InlineData(2200, 100)]
    [InlineData(1850, 100)]
    [InlineData(-1250, -700)]
    public void A_place_that_no_display_shows_any_more_falls_back_to_the_middle_of_the_main_one(int x, int y)
    {
        // The second and third cases still overlap Main, by a strip 70 pixels wide and a corner of
        // 30 by 20, so a sliver does not count as shown. Full screen is dropped along with the
        // place.
        WindowMemory.Keep(new WindowPlace(new PixelRect(x, y, 1280, 720), FullScreen: true));

        Assert.Equal(Centred, WindowMemory.Recall([Main]));
        Assert.True(File.Exists(Path.Combine(Folder, WindowMemory.FileName)), "a lost place is no damage");
        Assert.DoesNotContain(Logged, entry => entry.Kind is LogKind.Warning or LogKind.CaughtFault or LogKind.Exception);
    }

    [Theory]
    [InlineData("""{ "Bounds": { "X": 10, "Y": 10, "Width": 1280, "He""")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "FullScreen": true }""")]
    [InlineData("""{ "Bounds": { "X": 10, "Y": 10, "Width": 200, "Height": 100 }, "FullScreen": false }""")]
    [InlineData("""{ "Bounds": { "X": "left", "Y": 10, "Width": 1280, "Height": 720 }, "FullScreen": false }""")]
    [InlineData("""{ "Bounds": { "X": 10, "Y": 10, "Width": 99999999999, "Height": 720 }, "FullScreen": false }""")]
    public void A_damaged_file_falls_back_the_same_way_and_is_set_aside(string text)
    {
        File.WriteAllText(Path.Combine(Folder, WindowMemory.FileName), text);

        Assert.Equal(Centred, WindowMemory.Recall([Main]));
        Assert.Equal(text, File.ReadAllText(AsidePath));
        Assert.False(File.Exists(Path.Combine(Folder, WindowMemory.FileName)));
        Assert.Contains(Logged, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("set aside"));

        // Setting the damaged file aside must leave the way clear for the next Keep.
        WindowMemory.Keep(Centred with { FullScreen = true });
        Assert.Equal(Centred with { FullScreen = true }, WindowMemory.Recall([Main]));
    }
}
