/*
 * Plays through the game's rewards from the player's side: queued popups, video boosts, the daily
 * calendar, the prize wheel, quests and the rating prompt. Each test starts from a Playthrough
 * past the tutorial, taps and waits by the names of things on screen, and checks the outcome in
 * the managers behind them. The managers are reached through static instance members, so after a
 * Restart or Reopen the tests look them up afresh instead of using locals taken before it. Most
 * steps depend on the one before, since a popup left open would still be in the way of the next
 * tap.
 */
using static Tidewick.DailyRewardManager.DailyRewardState;

namespace Tidewick.Tests;

public class RewardJourneys
{
    [Fact]
    public void Several_rewards_queue_up_before_the_level_up_screen_and_the_last_level_says_so_once()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        var levels = LevelManager.instance;
        // Three icons carry a third each, rounded down, so the gain is one they share evenly, whatever the first level asks.
        int gain = 3 * (levels.levels[1] / 3 + 2);
        new Reward { type = Types.ItemType.EXP, quantity = gain }.Process();
        new Reward { type = Types.ItemType.ITEM, itemName = "Pearl", quantity = 2 }.Process();
        new Reward { type = Types.ItemType.DIAMOND_AXE }.Process();

        play.Until(() => levels.level == 2, "the experience to arrive");
        // The queue is looked at every tenth frame, and a popup closed on that very frame lets the next one in first.
        play.Until(() => RewardManager.instance.canHide && Clock.FrameCount % 10 == 1, "the popup, just after a look at the queue");
        play.CloseReward("Experience");
        play.CloseLevelUp();
        play.CloseReward("Pearl");
        play.CloseReward("Diamond Axe");
        Assert.Equal((gain - levels.levels[1], 4), (levels.exp, Tools.instance.GetTool("Axe")!.level));

        // One below the last level, so a single huge gain reaches the top and overshoots it.
        levels.level = levels.lockLevel - 1;
        levels.AddExp(1_000_000, isEffect: false);
        play.DismissNotice("highest level");
        levels.AddExp(3, isEffect: false);
        // Experience stays capped at the last entry of the table, and no message is up after the
        // second gain: the notice belongs to reaching the top, not to each later gain.
        Assert.Equal((levels.lockLevel, levels.levels[^1], false), (levels.level, levels.exp, MsgInfoManager.IsShow));
    }

    [Fact]
    public void Videos_pay_for_energy_and_all_four_boosts()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        var (player, boosts) = (Player.instance, PremiumWatchManager.instance);
        // Both are read before anything is spent or won. The third is taken from GetEnergy, the
        // full amount, so emptying the current energy next does not alter it.
        var (third, gems) = (player.GetEnergy() / 3, player.GetCoin());
        player.SetEnergy(0);
        play.Approach(play.NearestThing("TreeDecoration"));
        play.WatchVideo("WatchForEnergy");
        play.Until(() => player.GetCurrentEnergy() >= third, "energy", 5);
        play.Press(Key.Escape);

        play.Tap("GemPlus");
        play.Tap("SeeBoosts");
        play.WatchVideo("WatchCoffee");
        play.Until(() => player.GetCurrentEnergy() >= 2 * third, "more energy", 5);
        play.WatchVideo("WatchGem");
        play.CloseReward("Gems");
        play.WatchVideo("WatchBoots");
        play.CloseReward("Speed Boots");
        play.WatchVideo("WatchExperience");
        play.CloseReward("Double Experience");
        // A scale of 1 shows that the videos and popups have left time running at normal speed.
        Assert.Equal((gems + 1, true, 1f), (player.GetCoin(), boosts.IsDoubleExp(), Clock.Scale));

        // Cutting the remaining time to 1 brings the end of the boost within reach without playing
        // through it.
        boosts.doubleExpCurrentTime = 1;
        play.DismissNotice("has run out");
        play.Restart(hours: 2);
        play.Wait(2);
        Assert.False(PremiumWatchManager.instance.IsDoubleExp());
        // Two hours away would take far more than 50 off the boots' time if it ran down while the
        // game was closed, so this range shows that it counts play only.
        Assert.InRange(PremiumWatchManager.instance.velocityBootsCurrentTime, 1150, 1200);
        Assert.Equal(Player.instance.playerDefaultSpeed * 1.25f, Player.instance.agent.Speed);
    }

    [Fact]
    public void A_skipped_calendar_day_is_missed_and_claims_are_free_once_adverts_are_removed()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        var before = Player.instance.GetMoney();
        play.Tap("DailyRewardButton");
        play.WatchVideo("ClaimByVideo");
        play.CloseReward("Coins");
        play.CloseCalendar();
        play.See("24h 0m");
        Assert.Equal(before + 150, Player.instance.GetMoney());

        // Fifty hours is two whole days and two hours: index 0 was collected, index 1 went by
        // unclaimed, and index 2 is today's.
        play.Restart(hours: 50);
        play.CloseCalendar();
        play.Tap("DailyRewardButton");
        play.See("Missed");
        Assert.Equal(
            [COLLECTED, MISSED, AVAILABLE_TO_COLLECT, LOCKED], DailyRewardManager.instance.rewards.Take(4).Select(day => day.state));

        // The seventh day's gift is a gramophone; the end of adverts is Tobren's gift, and from then on claims are free.
        play.Restart(hours: 4 * 24);
        play.CloseCalendar();
        play.Tap("DailyRewardButton");
        play.WatchVideo("ClaimByVideo");
        play.CloseReward();
        Assert.Equal(1, Items.instance.GetItem("Gramophone")!.globalCount);
        // Processed without its popup, so there is nothing to close before the restart.
        new Reward { type = Types.ItemType.PREMIUM_REMOVE_ADS, quantity = 1 }.Process(showReward: false);
        play.Restart(hours: 24);
        play.CloseCalendar();
        play.Tap("DailyRewardButton");
        play.Tap("Claim");
        play.CloseReward("Coins");
        // The total of 750 is the first day's 150 plus 600 from this last claim; the gramophone
        // between them brought no coins.
        Assert.Equal((before + 750, 0), (Player.instance.GetMoney(), Runtime.Slot<FishingTipAdverts>().AdvertsShown));
    }

    [Fact]
    public void The_wheel_spins_three_ways_stops_on_its_prize_and_resets_after_a_day()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        var wheel = RouletteManager.instance;
        // Every slot pays one log more than its own angle, so the amount won tells where the wheel
        // should have stopped: 91 logs mean 90 degrees. This needs a player who owns no wood at
        // the start.
        foreach (var settings in wheel.rouletteSlots)
            settings.slot.reward = new Reward { type = Types.ItemType.ITEM,
                itemName = "Wood", quantity = 1 + (int)settings.rotation };
        // Enough for one gem spin but not for a second, which is how the refusal below is reached.
        Player.instance.SetCoin(4);
        play.Approach(Stage.All<ProgressiveAction>().First(sign => sign.signKey == "spin").Owner);
        play.Until("FreeSpin");

        play.Tap("FreeSpin");
        play.Press(Key.Escape);
        play.CloseReward();
        Assert.Equal(Items.instance.GetItem("Wood")!.globalCount - 1, Maths.RoundToInt(wheel.rotatePoint.LocalAngles.Z) % 360);
        play.WatchVideo("VideoSpin");
        play.CloseReward();
        play.Tap("GemSpin");
        play.CloseReward();
        play.Tap("GemSpin");
        play.DismissNotice("more gems");
        // Each kind of spin has lost one charge from 1, 3 and 5; the refused gem spin took none.
        Assert.Equal([0, 2, 4], wheel.spinButtons.Select(button => button.totalCharges));

        play.Restart(hours: 13);
        play.SailTo("SouthParadise");
        Assert.Equal(3, RouletteManager.instance.rouletteSlots.Count(slot => slot.alreadyGet));
        // 13 + 12 = 25 hours since the spins. The first restart fell inside the day and kept the
        // won slots marked; this one passes it and refills the charges.
        play.Restart(hours: 12);
        Assert.Equal([1, 3, 5], RouletteManager.instance.spinButtons.Select(button => button.totalCharges));
    }

    /// <summary>Each is killed a few seconds after it is won, long before the timer would save.</summary>
    [Fact]
    public void A_prize_of_the_wheel_and_a_days_gift_outlive_a_crash_soon_after()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        // Looks the item up on each call, so it reads the reloaded game after a crash.
        int Wood() => Items.instance.GetItem("Wood")!.globalCount;
        void Crash()
        {
            play.Wait(2);
            play.Reopen();
            play.UntilLoaded();
        }

        foreach (var settings in RouletteManager.instance.rouletteSlots)
            settings.slot.reward = new Reward { type = Types.ItemType.ITEM, itemName = "Wood", quantity = 5 };
        var wood = Wood();
        // Fixes what a crash would fall back to: five more logs afterwards can only come from a
        // save made after the spin.
        SecurePrefs.ForceSaveGame();
        play.Approach(Stage.All<ProgressiveAction>().First(sign => sign.signKey == "spin").Owner);
        play.Until("FreeSpin");
        play.Tap("FreeSpin");
        play.CloseReward();
        Crash();
        // The spent charge has to be saved along with the prize, or the free spin could be taken
        // again.
        Assert.Equal((wood + 5, 0), (Wood(), RouletteManager.instance.spinButtons[0].totalCharges));

        play.CloseCalendar();
        var money = Player.instance.GetMoney();
        SecurePrefs.ForceSaveGame();
        play.Tap("DailyRewardButton");
        play.WatchVideo("ClaimByVideo");
        play.CloseReward("Coins");
        Crash();
        Assert.Equal((money + 150, COLLECTED), (Player.instance.GetMoney(), DailyRewardManager.instance.rewards[0].state));
    }

    [Fact]
    public void The_chefs_quests_raise_the_level_and_earn_a_stove_that_makes_crafts_instant()
    {
        using var play = Playthrough.AfterTutorial();
        play.CloseCalendar();
        play.Give("Wood", 2);
        play.Give("Coconut", 2);
        play.Stow("sergeant_major", 3);
        play.Stow("parrotfish", 1);
        play.GoToMap("SouthParadise");
        for (var quest = 0; quest < 2; quest++)
        {
            play.TalkTo("Dulce");
            play.Answer("Chat", "I'll do it!");
            play.TalkTo("Dulce");
            play.Answer("Chat", "Complete");
            // The rewards need a moment to enter the queue; checked at once, the condition below
            // could hold before any had arrived.
            play.Wait(3);
            play.WatchUntil(() => !Player.instance.IsSomeScreenActive() && !LevelUpScreenManager.instance.enqueued
                && RewardManager.instance.queue.Count == 0, "the rewards to be shown");
        }
        Assert.True(LevelManager.instance.level > 1);
        Assert.Equal(1, Items.instance.GetItem("PremiumStove")!.globalCount);

        play.OpenPouch("PouchTabCrafting");
        play.TapOnCard(play.Card<CraftRecipeBaseView>(card => card.reference!.itemName == "Plank").craftButton.Owner);
        // Checked straight after the tap with no wait for the craft, which is what makes it
        // instant.
        Assert.Equal(1, Items.instance.GetItem("Plank")!.globalCount);
    }

    [Theory]
    [InlineData("Close", 2, "https://example.org/store", null)]
    [InlineData("Rate", 1, "https://example.org/store", "https://example.org/store")]
    [InlineData("Rate", 1, "", null)]
    public void Silver_discoveries_ask_for_a_rating_until_it_is_given_or_refused_twice(
        string answer, int timesAsked, string storeLink, string? opened)
    {
        var host = new Host();
        using var play = Playthrough.AfterTutorial(new PlayOptions { Host = host });
        play.CloseCalendar();
        LevelManager.instance.level = 20;
        Rods.GetRod("moonlight_rod")!.Equip();
        RateScreenManager.instance.storeLink = storeLink;
        var asked = 0;
        // Three catches allow one prompt more than the highest count expected, so a third request
        // after two refusals would be noticed.
        foreach (var species in (string[])["mackerel", "flounder", "perch"])
        {
            play.Hook(species);
            play.WinBattle(dismissCard: false);
            play.Until(() => FishDiscoverManager.instance.canHide, "the discovery");
            // The prompt must hold back until the discovery card has been dismissed.
            Assert.False(play.Sees("RatingPrompt"));
            play.Press(Key.Enter);
            // No prompt is a valid outcome here, so this only looks for a while and does not fail.
            if (play.Within(2, () => play.Sees("RatingPrompt")))
            {
                asked++;
                play.Tap(answer);
            }
        }
        Assert.Equal((timesAsked, opened), (asked, host.LastLink));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(13)]
    public void The_calendar_opens_with_today_in_reach(int today)
    {
        using var play = Playthrough.AfterTutorial();
        Global.instance.firstRewardClaim = Clock.Now;
        // The extra hour keeps clear of the day's boundary: for 3 it is 73 hours, which makes
        // index 3, the fourth day, today's.
        play.Restart(hours: 24 * today + 1);
        play.CloseCalendar();

        play.Tap("DailyRewardButton");
        play.Wait(1);
        // The test does no scrolling of its own: the calendar must have brought today's button
        // into reach.
        play.WatchVideo("ClaimByVideo");
        Assert.Equal(COLLECTED, DailyRewardManager.instance.rewards[today].state);
    }
}
