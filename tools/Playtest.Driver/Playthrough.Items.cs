namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>Spares a journey the gathering, and answers the item.</summary>
    public ItemValues Give(string name, int quantity = 1)
    {
        Runtime.Enter();
        var item = Items.instance.GetItem(name) ?? throw Failure($"There is no item '{name}'.");
        item.addGlobal(quantity, showNoticeList: false);
        return item;
    }

    public void OpenShop(params string[] tabs) => OpenTabs("Shop", tabs);

    public void OpenPouch(params string[] tabs) => OpenTabs("Pouch", tabs);

    /// <summary>The visible card of a kind that shows the wanted thing, scrolled into view.</summary>
    public TCard Card<TCard>(Predicate<TCard> shows) where TCard : Component
    {
        Until(() => Stage.All<TCard>().Any(card => shows(card)), $"a {typeof(TCard).Name}", Patience);
        Step(2);
        var found = Stage.All<TCard>().First(card => shows(card));
        ScrollTo(found.Owner);
        return found;
    }

    public ItemCardView ItemCard(string name) => Card<ItemCardView>(card => card.reference.uniqueName == name);

    /// <summary>Scrolls a card's button into view and taps it.</summary>
    public void TapOnCard(SceneObject button)
    {
        ScrollTo(button);
        Tap(button);
    }

    /// <summary>Taps a video button once a video is ready, and sits through the video.</summary>
    public void WatchVideo(string button)
    {
        Until(() => AdsManager.Network.IsRewardedVideoAvailable && CanTap(button), "a video to be ready");
        Tap(button);
        See("FishingTip");
        UntilGone("AdvertOverlay");
    }

    public void CloseReward(string words = "RewardPopup")
    {
        Until(() => RewardManager.instance.canHide, "the reward popup");
        See(words);
        TapAt(Sight.Window.Center);
    }

    public void CloseLevelUp()
    {
        Until(() => Sees("LevelUpScreen") && LevelUpScreenManager.instance.animator.IsIn("Loop"), "the level-up screen");
        TapAt(Sight.Window.Center);
        Until(() => !LevelUpScreenManager.instance.hiding, "the level-up screen to close");
    }

    /// <summary>Closes the calendar if it is open or about to open by itself.</summary>
    public void CloseCalendar()
    {
        Runtime.Enter();
        var calendar = DailyRewardManager.instance;
        if (!calendar.Exists())
            return;
        Until(() => !calendar.IsCallPending(calendar.TryToShow), "the calendar to open");
        if (!calendar.IsOpen())
            return;
        Tap(calendar.screen.Find("Panel/Close")!);
        Until(() => !calendar.IsOpen(), "the calendar to close");
    }

    void OpenTabs(string hudButton, string[] tabs)
    {
        CloseCalendar();
        Tap(hudButton);
        UntilGone("AdvertOverlay");
        foreach (var tab in tabs)
        {
            Tap(tab);
            UntilGone("AdvertOverlay");
        }
        Wait(0.4f);
    }
}
