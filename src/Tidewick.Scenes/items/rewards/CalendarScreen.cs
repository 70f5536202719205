/*
 * Builds the daily reward calendar, the template cell for its days, and the badge and timer on the
 * HUD button. AddTo must run before DecorateHudButton, which looks the manager up in the map and
 * fills the fields that AddTo left open. Cell builds one day and returns its DayView, which the
 * manager keeps as its template.
 */
namespace Tidewick.Scenes;

/// <summary>The daily reward calendar, and what it shows on its HUD button.</summary>
public static class CalendarScreen
{
    public static void AddTo(MapScene map)
    {
        // The order within the sprite arrays matters: the three from Looks hold the ordinary day
        // at 0 and the special day at 1, and claimButton holds green at 0 and stone at 1.
        var calendar = new DailyRewardManager
        {
            rewards = Content.Load<DailyRewardManager.DailyReward[]>("catalogues/rewards/calendar.yaml"),
            dayView = Cell(),
            bg = Looks(""),
            dividedBG = Looks("-window"),
            divided = Looks("-header"),
            claimButton = [Art.Get("ui/button-green"), Art.Get("ui/button-stone")],
        };
        // The strip leaves 60 free at the bottom for the hint line.
        var days = Ui.Strip("Days", 2, out calendar.content).Fill(0, 0, 0, 60).Ref(out calendar.scroll);

        // The calendar closes through the animator of its first child, so it sits on the canvas itself.
        map.AddCanvas("DailyReward", UiOrder.Screen + 1, calendar,
            Ui.Window("Calendar", "calendar_title", 1846, 720, calendar.Hide,
                days, Ui.Term("calendar_hint", 30, TextStyle.Soft).Across(Anchor.Bottom, 56, 6))
                .Animated(Motion.Open(), Motion.Close("Dispose").AtEnd<EventUtil>(events => events.HideDailyReward()))
                .With(new EventUtil()).Inactive().Ref(out calendar.screen));
    }

    /// <summary>The badge while a gift waits, else the time to the next; the time lies on the gift, clear of the caption.</summary>
    public static void DecorateHudButton(MapScene map)
    {
        // Needs the calendar and the "DailyRewardButton" object to be in the map already. The
        // badge starts visible and the time tag hidden.
        var calendar = map.Find<DailyRewardManager>();
        map.Find("DailyRewardButton").With(
            Ui.Badge("GiftWaiting").Animated(Bounce("")).Ref(out calendar.rewardEffectObj).Ref(out calendar.rewardEffectAnimator),
            Ui.Picture("NextGift", "ui/tag-navy", Ui.Text("Time", 24, TextStyle.Outlined)
                .Fill(6, 2, 6, 5).Ref(out calendar.rewardRemainTime))
                .Size(108, 34).CenteredOn(Anchor.Bottom, 0, 34).Inactive());
    }

    /// <summary>
    /// Looks("-header") gives calendar/day-header and calendar/special-header, so each part needs
    /// art under both names.
    /// </summary>
    static Sprite[] Looks(string part) => [Art.Get($"calendar/day{part}"), Art.Get($"calendar/special{part}")];

    static Clip Bounce(string path) => new Clip("Bounce", 0.9f).Looping().Scale(path, new Curve((0, 1), (0.5f, 1.14f), (1, 1)));

    /// <summary>
    /// The states of a day are stacked on one another, and later children cover earlier ones. The
    /// waiting plate fills 38 to 100 above the bottom edge; the video button fills 28 to 104 and is
    /// wider, so it hides the plate completely. The two stamps come last and lie over everything
    /// else. A fade of 0.2 seconds plays first and then calls DestroyAnimator on the view.
    /// </summary>
    static DayView Cell()
    {
        var cell = new DayView();
        Ui.Picture("Day", "calendar/day", cell, new WidgetGroup(),
            Ui.Icon("Window", "calendar/day-window").At(Anchor.Top, -1, -13).Ref(out cell.dividedBG),
            Celebrations.Rays(230).CenteredOn(Anchor.Top, 0, -146).Ref(out cell.rotateEffect),
            Ui.Text("Number", 34, TextStyle.Heading).Tint(Color.White.WithAlpha(0.7f))
                .Size(52, 44).At(Anchor.TopLeft, 18, -214).Ref(out cell.dayNumber),
            Ui.Icon("Picture", null, 140).CenteredOn(Anchor.Top, 0, -146).Animated(Bounce("")).Ref(out cell.itemImage),
            Ui.Icon("Header", "calendar/day-header").CenteredOn(Anchor.Top, 0, -10).Ref(out cell.divided)
                .With(Ui.Text("Day", 28, TextStyle.Outlined).Fill(10, 4, 10, 8).Ref(out cell.dayText)),
            Ui.Icon("Today", "icons/point-down", 52).CenteredOn(Anchor.Top, 0, 34).Animated(Bounce("")).Ref(out cell.setaObj),
            Ui.Text("Reward", 27).Across(Anchor.Top, 68, -266, margin: 22).Ref(out cell.dayRewardText),
            Plate(Ui.Icon("Waiting", "icons/lock", 46).Tint(Color.White.WithAlpha(0.5f))),
            AdvertScreens.VideoButton("ClaimByVideo", "calendar_claim", cell.WatchToClaim).Size(200, 76).At(Anchor.Bottom, -1, 28)
                .Ref(out cell.claimWithVideoButton),
            CardParts.Button("Claim", "calendar_claim", ButtonStyle.Primary, cell.Claim).Size(200, 76).Ref(out cell.claimButton),
            Stamp("ui/tick", "calendar_claimed", Palette.DeepGain).Ref(out cell.claimedState),
            Stamp("icons/missed", "calendar_missed", Palette.DeepAlert).Ref(out cell.forgotState))
            .Size(240, 440).Ref(out cell.bg)
            .Animated(new Clip("Show", 0.2f).Alpha("", 0, 1).AtEnd<DayView>(day => day.DestroyAnimator()));
        // Only the view is returned; the tree built around it is reached through the component's
        // owner.
        return cell;
    }

    /// <summary>
    /// The veil pales the day's picture with paper colour at 60 percent. It spans 37 to 261 below
    /// the top, so it stops short of the reward text at 266 and leaves that readable. The stamp's
    /// own plate lies exactly over the waiting plate and covers its lock.
    /// </summary>
    static SceneObject Stamp(string icon, string term, Color ink) =>
        Ui.Group("Stamp",
            Ui.Picture("Veil", "ui/rounded", Ui.Icon("Mark", icon, 110)).Tint(Palette.Paper.WithAlpha(0.6f))
                .Set<Image>(image => image.BorderScale = 0.7f).Size(208, 224).At(Anchor.Top, -1, -37),
            Plate(Ui.Term(term, 30, TextStyle.Heading).Tint(ink).Fill(8)));

    /// <summary>Lies where the claim button appears, and is hidden by it.</summary>
    static SceneObject Plate(SceneObject face) => Ui.Inset("Plate", face).Size(186, 62).At(Anchor.Bottom, -1, 38);
}
