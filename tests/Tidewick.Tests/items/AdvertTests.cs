/*
 * Checks when adverts are shown, what they pay and whether the game runs on afterwards. An advert
 * is asked for through AdsManager, a shop tab or the prize wheel, or its overlay is opened
 * directly, and the test then lets time pass. Results are read from the shared advert counter,
 * Clock.Scale, and the player's gems or a count of callbacks.
 */
namespace Tidewick.Tests;

public class AdvertTests
{
    static int AdvertsShown => Runtime.Slot<FishingTipAdverts>().AdvertsShown;

    [Fact]
    public void A_refused_interstitial_does_not_block_the_one_after_the_cooldown()
    {
        using var play = Playthrough.AfterTutorial();
        // The three requests fall at 0, 5 and 365 seconds. The second is refused, and the third
        // comes 360 seconds after that refusal and 365 after the advert that was shown.
        foreach (var (secondsLater, shown) in ((int, int)[])[(0, 1), (0, 1), (355, 2)])
        {
            play.Wait(secondsLater);
            AdsManager.instance.ShowInterestial();
            play.Wait(5);
            Assert.Equal((shown, 1f), (AdvertsShown, Clock.Scale));
        }
    }

    [Fact]
    public void A_marked_tab_brings_an_interstitial_and_the_others_do_not()
    {
        using var play = Playthrough.AfterTutorial();
        play.Tap("MoneyPlus");
        foreach (var (tab, shown) in ((string, int)[])[("ShopTabRecipes", 0), ("ShopTabBoats", 1)])
        {
            play.Tap(tab);
            play.Wait(5);
            Assert.Equal(shown, AdvertsShown);
        }
        play.Tap("Houses");
        play.Tap("Boats");
        play.Tap("Houses");
        // Going back and forth between the tabs must not pile up cards: there is still one for
        // each house.
        Assert.Equal(Houses.instance.houses.Count, Stage.All<HouseCardView>().Count);
    }

    [Fact]
    public void A_video_pays_once_even_after_a_second_start_and_not_at_all_while_none_is_loaded()
    {
        using var play = Playthrough.AfterTutorial();
        var (ads, paid) = (AdsManager.instance, 0);
        ads.ManualStart();
        ads.ShowReward(_ => paid++);
        play.Until(() => paid > 0, "the reward", 5);

        // With no video loaded, this call has to leave the game running at once, and six seconds
        // later the callback must still not have run.
        ads.ShowReward(_ => paid++);
        Assert.Equal(1, Clock.Scale);
        play.Wait(6);
        Assert.Equal((1, 1), (paid, AdvertsShown));
    }

    /// <summary>
    /// Night reaches across midnight, so hours 22 and 3 share one picture while 10 gets the other.
    /// </summary>
    [Theory]
    [InlineData(22f, "shop/tip-scene-night")]
    [InlineData(3f, "shop/tip-scene-night")]
    [InlineData(10f, "shop/tip-scene")]
    public void The_tip_shows_the_sea_at_the_hour_it_is_watched(float hour, string picture)
    {
        using var play = Playthrough.AfterTutorial();
        TimeSystem.instance.SetTime(hour);
        AdsManager.instance.ManualStart();
        AdsManager.instance.ShowReward(_ => { });
        play.Until("FishingTip", 5);
        Assert.Same(Art.Get(picture), Stage.Find("FishingTip")!.Find("Panel/Scene")!.Get<Image>()!.Sprite);
    }

    [Fact]
    public void An_overlay_that_no_advert_closes_gives_the_game_back()
    {
        using var play = Playthrough.AfterTutorial();
        LoadingAdScreenManager.instance.Show();
        // The overlay is looked at after 4.8 and after 5.2 seconds, which places its own time
        // limit between the two.
        play.Wait(4.8f);
        Assert.Equal(0, Clock.Scale);
        play.Wait(0.4f);
        Assert.Equal((1f, false), (Clock.Scale, play.Sees("AdvertOverlay")));
    }

    [Fact]
    public void An_empty_wheel_takes_no_charge_gems_or_video()
    {
        using var play = Playthrough.AfterTutorial();
        var (wheel, gems) = (RouletteManager.instance, Player.instance.GetCoin());
        // With every slot already won there is nothing left to spin for, so the free, video and
        // gem spins must all be turned down.
        Array.ForEach(wheel.rouletteSlots, slot => slot.alreadyGet = true);
        wheel.spinButtons[0].FreeSpin();
        wheel.spinButtons[1].WatchSpin();
        wheel.spinButtons[2].PaySpin();
        play.Wait(5);
        Assert.Equal((9, gems, 0), (wheel.spinButtons.Sum(button => button.totalCharges), Player.instance.GetCoin(), AdvertsShown));
    }

    [Fact]
    public void A_wheel_closed_behind_its_video_comes_back_for_the_spin()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        var wheel = RouletteManager.instance;
        // One gem in every slot makes the gain exactly 1 wherever the wheel stops.
        Array.ForEach(wheel.rouletteSlots, settings => settings.slot.reward = new Reward { type = Types.ItemType.GEM, quantity = 1 });
        var gems = Player.instance.GetCoin();
        wheel.Show();
        play.Tap("VideoSpin");
        play.See("FishingTip");
        // Escape is pressed while the video is up, yet the wheel must be open again once the
        // advert overlay has gone.
        play.Press(Key.Escape);
        play.UntilGone("AdvertOverlay");

        Assert.True(wheel.IsOpen());
        play.CloseReward();
        Assert.Equal(gems + 1, Player.instance.GetCoin());
    }
}
