/*
 * Plays the real game and looks for text that a player could not read. The first test tours the
 * menus in two languages and window sizes and expects no fault. The second plants faulty texts in
 * a running game to prove that the proofreader reports them and passes a good one. The third takes
 * a huge account name through the welcome banner and the leaderboards.
 */
using Tidewick.Scenes;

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

    [Fact]
    public void Each_kind_of_unreadable_text_is_found_and_a_clean_screen_passes()
    {
        using var play = Playthrough.AfterTutorial(new PlayOptions { DisplaySize = new Vector2(960, 540) });
        play.Wait(5);
        // Faults already on the screen are taken out later, so only the planted texts are judged.
        var before = Proofreader.Faults().ToList();
        // Positions count from the centre of a layout 1080 units high, shown here at half size:
        // "Tiny" is 22 units and so 11 pixels. "Edge" spans 500 to 560 and crosses the top at 540,
        // while "Hidden" ends at -1250, beyond the left edge at -960. "Lid" spans 510 to 610 and
        // covers part of "Covered", which runs from 350 to 650. "Fine" is the good text and must
        // be missing from the expected list.
        Stage.Add(Ui.Canvas("Planted", UiOrder.Loading + 10,
            Ui.Text("Hidden", 40, text: "Far away").Size(300, 60).At(-1400, 0),
            Ui.Text("Edge", 40, text: "Half out").Size(300, 60).At(0, 530),
            Ui.Text("Tiny", 22, text: "Small print").Size(300, 60).At(0, 300),
            Ui.Text("Term", 40, text: "The lv is 4").Size(400, 60).At(0, 200),
            Ui.Text("Key", 40, text: "hud_pouch").Size(400, 60).At(0, 100),
            Ui.Text("Under", 40, text: "Beneath").Size(300, 60).At(0, -100),
            Ui.Text("Over", 40, text: "Above").Size(300, 60).At(40, -110),
            Ui.Panel("Board", Ui.Text("Spill", 40, text: "A line far too long for its board").Size(900, 60)).Size(300, 120).At(0, -300),
            Ui.Text("Fine", 40, text: "Fish").Size(300, 60).At(-500, -300),
            Ui.Text("Covered", 40, text: "Half hidden").Size(300, 60).At(500, 200),
            Ui.Panel("Lid").Size(100, 100).At(560, 200)));
        play.Wait(0.1f);

        var found = Proofreader.Faults().Except(before).ToList();
        string[] expected =
        [
            "'Far away' in Planted/Hidden is outside the window",
            "'Half out' in Planted/Edge sticks out of the window",
            "'Small print' in Planted/Tiny is only 11 px high at 960x540",
            "'The lv is 4' in Planted/Term shows the term 'lv' that was not translated",
            "'hud_pouch' in Planted/Key is a term that was not translated",
            "'Above' in Planted/Over is written over 'Beneath' in Planted/Under",
            "'A line far too long for its board' in Planted/Board/Spill sticks out of its panel Board",
            "'Half hidden' in Planted/Covered is partly hidden under Lid",
        ];
        // Both sides are sorted because the order of the findings does not matter; a missing or an
        // extra finding fails the test.
        Assert.Equal(expected.Order(), found.Order());
    }

    [Fact]
    public void An_account_name_of_any_length_stays_readable_on_the_welcome_banner_and_the_leaderboards()
    {
        // 23 characters repeated 2200 times make a name of 50,600, of which the game shows the
        // first 16.
        var name = string.Concat(Enumerable.Repeat("Wilhelmina Worthington ", 2200));
        var settings = new OnlineSettings { Account = name };
        using var play = Playthrough.AfterTutorial(new PlayOptions
        {
            DisplaySize = new Vector2(960, 540),
            Prepare = folder => File.WriteAllText(Path.Combine(folder, OnlineSettings.FileName), settings.ToJson()),
        });
        play.Wait(3);
        Assert.Equal("Wilhelmina Worth", Player.GetUserName());
        GameServicesLoginScreenManager.instance.Show(Player.GetUserName());
        play.Wait(1);
        // Only faults in the greeting count here; others on the screen are not this test's
        // subject.
        Assert.DoesNotContain(Proofreader.Faults(), fault => fault.Contains("/Greeting", StringComparison.Ordinal));
        play.Tap("CloseWelcome");

        // The widest letters, as many as are shown, still read.
        GameServicesLoginScreenManager.instance.Show(AccountTable.Shown(new string('W', 50)));
        play.Wait(1);
        Assert.DoesNotContain(Proofreader.Faults(), fault => fault.Contains("/Greeting", StringComparison.Ordinal));
        play.Tap("CloseWelcome");

        using var cloud = play.OpenCloud();
        // The account found by the full name has the player's id, so shortening the name for
        // display does not change who the player is.
        Assert.Equal(cloud.Accounts.Ensure(name).Id, Player.GetUserID());
        // Gives the player a score of their own before the leaderboards open, where the test waits
        // for the OwnScore entry.
        cloud.Awards.Submit(Player.GetUserID(), Achievements.MoneyBoard, 1_000);
        GameServicesManager.Platform.ShowLeaderboards();
        play.Until("OwnScore");
        play.Wait(1);
        Assert.DoesNotContain(Proofreader.Faults(), fault => fault.Contains("/OwnScore/", StringComparison.Ordinal));
    }
}
