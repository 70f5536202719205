namespace Tidewick.Tests;

public class ProofreadingJourneys
{
    static readonly string[] Tours = ["Shop", "FullPouch", "Rewards", "Settings", "SpellCards", "FishBook", "Profile", "WorldMap"];

    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Portuguese", 1024, 768)]
    public void No_text_of_the_menus_is_tiny_untranslated_or_out_of_the_window(string language, int width, int height)
    {
        var options = new PlayOptions { DisplaySize = new Vector2(width, height), Host = new Host { SystemLanguage = language } };
        Assert.Empty(Gallery.Walk(options, Tours));
    }
}
