/*
 * Registers codes in a cloud store of the test's own, types them in as a player would and checks
 * what is granted, restored or refused. The code's text lives in a node under its name, and that
 * node being gone is how the tests know it was used up. Interference set on the playthrough makes
 * chosen cloud calls slow or failing. xUnit builds the class anew for each test, so the game and
 * the cloud are not shared.
 */
namespace Tidewick.Tests;

/// <summary>Recovery codes, entered on the settings screen.</summary>
public sealed class CodeJourneys : IDisposable
{
    const string Processing = "Redeeming your code";

    readonly Playthrough play = Playthrough.AfterTutorial();
    readonly CloudStore cloud;

    /// <summary>
    /// The field initialiser has already started the game when the cloud is opened on it, and
    /// Dispose closes the two in the reverse order.
    /// </summary>
    public CodeJourneys() => cloud = play.OpenCloud();

    public void Dispose()
    {
        cloud.Dispose();
        play.Dispose();
    }

    [Fact]
    public void A_grant_code_works_once_skips_what_it_cannot_give_and_its_gifts_are_saved()
    {
        // Unknown names, an amount that is no number and an empty entry stand among good ones,
        // which must still be granted.
        Register("GIFT", "Item=Nothing,1|Recipe=nothing|Attr=Gem,many||Attr=Gem,50|Item=Pearl,3|Rod=legendary_rod|Recipe=fish_stewr"
            + "|Fish=Anchovy,2,1,0|Tool=Axe,1");
        var gems = Player.instance.coin;
        play.EnterCode("GIFT");
        play.UntilGone(Processing);
        play.Wait(5);
        play.EnterCode("GIFT");
        play.See("INVALID CODE!");

        play.Restart();
        Assert.Equal((gems + 50, 3), (Player.instance.coin, Items.instance.GetItem("Pearl")!.globalCount));
        Assert.True(Rods.GetRod("legendary_rod")!.available);
        Assert.True(Recipes.instance.GetRecipe("fish_stewr")!.hasRecipe);
        Assert.Equal(2, Fishs.GetFish("Anchovy")!.Quantity());
    }

    [Fact]
    public void A_code_gives_money_energy_levels_tools_boats_and_flags()
    {
        const string Flag = "Fim da Nevasca Intensa";
        var (player, axe, boat) = (Player.instance, Tools.instance.GetTool("Axe")!, Ships.instance.GetShip("Puffin")!);
        player.SetEnergy(10);
        var expected = (player.money + 777, LevelManager.instance.level + 4, axe.level + 1);
        // Seven entries cannot be carried out: the five named none, the fish ending in 3 and the
        // attribute Luck. The log must count exactly these as skipped.
        Register("ALL", "Rod=none|Ship=none|Tool=none,1|Fish=none,1,1,0|Fish=Anchovy,1,1,3|WorldChange=none,true|Attr=Luck,1"
            + $"|Attr=Money,777|Attr=Energy,30|Attr=Level,4|Tool=Axe,1|Ship=Puffin|WorldChange={Flag},true");
        play.EnterCode("ALL");
        play.Wait(6);

        Assert.Equal(expected, (player.money, LevelManager.instance.level, axe.level));
        // The 10 set before plus the 30 granted make 40, taken as a lower bound.
        Assert.True(player.curEnergy >= 40);
        Assert.True(boat.hasShip);
        Assert.True(WorldChange.instance.GetWorldChange(Flag)!.state);
        Assert.Equal(0, Fishs.GetFish("Anchovy")!.Quantity());
        Assert.Equal(7, play.RecentLog.Count(line => line.Message.StartsWith("Skipped the recovery instruction")));
    }

    [Fact]
    public void A_restore_code_brings_back_an_earlier_save_for_good_and_is_kept_until_it_does()
    {
        const string Backup = "Saves/support/backup.dat";
        Player.instance.SetMoney(111);
        SecurePrefs.ForceSaveGame();
        var earlier = DataFolder.ReadBytes(SecurePrefs.SaveFile);
        Player.instance.SetMoney(999);
        play.Wait(40);

        // The backup does not exist yet, so the first try fails and must leave the code registered
        // for the second.
        Register("BACK", Backup);
        play.EnterCode("BACK");
        play.DismissNotice("RESTORE FAILED: True");
        Assert.True(IsRegistered("BACK"));

        cloud.Files.Write(Backup, earlier);
        play.EnterCode("BACK");
        play.UntilReloaded();
        Assert.Equal((111, false), (Player.instance.money, IsRegistered("BACK")));
        play.CloseCalendar();
        // A further restart shows that the restored money was itself saved.
        play.Restart();
        Assert.Equal(111, Player.instance.money);
    }

    [Fact]
    public void A_code_that_cannot_be_redeemed_is_not_used_up_and_leaves_no_notice_stuck()
    {
        Register("example1", "Attr=Gem,5");
        play.EnterCode("example1");
        play.Wait(1);
        Assert.False(play.Sees(Processing));

        Register("SLOW", "Attr=Gem,5");
        var reads = 0;
        // The counter moves only for paths ending in SLOW, so just the second read of that code is
        // held back, by 17, long enough to time out.
        play.Interfere((_, path) => path.EndsWith("SLOW") && ++reads == 2 ? new Interference { Delay = 17 } : null);
        play.EnterCode("SLOW");
        play.Until("Process Recovery Timed Out");
        play.Wait(5);
        Assert.True(IsRegistered("SLOW") && IsRegistered("example1"));
    }

    [Fact]
    public void A_code_waits_for_the_cloud_to_start_and_a_cloud_that_cannot_start_or_answer_counts_no_wrong_try()
    {
        Register("GIFT", "Attr=Gem,50");
        play.Runtime.Quit();
        play.Reopen();
        // Set after reopening but before loading ends, so that the cloud's start is what fails.
        play.Interfere((call, _) => call == CloudCall.StartUp ? new Interference { Fails = true } : null);
        play.UntilLoaded();
        play.CloseCalendar();
        play.EnterCode("GIFT");
        play.DismissNotice("out of reach");
        Assert.Equal(0, ConfigScreenManager.instance.tries);

        play.Interfere((call, _) => call == CloudCall.StartUp ? new Interference { Delay = 1 } : null);
        var gems = Player.instance.coin;
        play.EnterCode("GIFT");
        play.UntilGone(Processing);
        Assert.False(play.Sees("INVALID CODE!"));
        play.Until(() => Player.instance.coin == gems + 50, "the gems");
        play.Until(() => !IsRegistered("GIFT"), "the code to be used up");

        Register("MORE", "Attr=Gem,50");
        // Here the cloud has started and only reads fail, which must be told apart from a wrong
        // code.
        play.Interfere((call, _) => call == CloudCall.Read ? new Interference { Fails = true } : null);
        play.EnterCode("MORE");
        play.DismissNotice("out of reach");
        Assert.False(play.Sees("INVALID CODE!"));
        Assert.Equal(0, ConfigScreenManager.instance.tries);
    }

    void Register(string code, string text) => cloud.Nodes.Root.Under(CloudPaths.Codes, code).Set(text);

    bool IsRegistered(string code) => cloud.Nodes.Read([CloudPaths.Codes, code]).Value is not null;
}
