/*
 * Builds three independent pieces of story interface, each with its own manager and canvas. In
 * each method the manager comes before the canvas, since the tree writes its objects into the
 * manager's fields and the buttons are bound to its methods. The offer and defeat screens start
 * inactive, whereas the countdown canvas starts active with an empty column.
 */
namespace Tidewick.Scenes;

/// <summary>The small screens of the story: the loan offer, the exam's defeat screen and the countdowns.</summary>
static class StoryPopups
{
    public static void BuildOffer(MapScene map)
    {
        // The offer sheets are read and converted here, once for each call, so a faulty file shows
        // up while the map is built.
        var offers = map.AddManager(
            new OfferManager { offers = [.. Content.Load<List<OfferSheet>>(StoryFiles.Offers).Select(sheet => sheet.ToOffer())] });
        // Headline, Loan and Pitch are left without content and handed to the manager, which holds
        // them as dialog_1, offerImg and dialog_2.
        map.AddCanvas("Offer", UiOrder.Popup,
            Ui.Modal("OfferScreen",
                Ui.Ribbon(Ui.Term("offer_title", 46, TextStyle.Outlined)),
                Ui.Text("Headline", 46, TextStyle.Heading).Wrapped(760).Ref(out offers.dialog_1),
                Ui.Group("Showcase",
                    Ui.Icon("Rays", "ui/rays", 300).With(new RotateEffect { speed = -20, unscaledDeltaTime = true }),
                    Ui.Icon("Loan", null, 220).Ref(out offers.offerImg)).Size(280),
                Ui.Text("Pitch", 34, TextStyle.Soft).Wrapped(760).Ref(out offers.dialog_2),
                Ui.Row(32,
                    Ui.Button("Decline", "offer_decline", ButtonStyle.Quiet, offers.DeclineOffer).Size(330, 92),
                    Ui.Button("Accept", "offer_accept", ButtonStyle.Primary, offers.AcceptOffer).Size(330, 92)))
            .PopsIn().Inactive().Ref(out offers.screen));
    }

    public static void BuildLoseScreen(MapScene map)
    {
        // The buttons answer the question on the screen: GiveUp calls No and Retry calls Yes.
        var defeat = map.AddManager(new LoseScreenManager());
        map.AddCanvas("Defeat", UiOrder.Popup,
            Ui.Modal("LoseScreen",
                Ui.Ribbon(Ui.Term("lose_title", 46, TextStyle.Outlined)),
                Ui.Icon("Hook", "story/empty-hook", 220),
                Ui.Term("lose_question", 38).Wrapped(720),
                Ui.Row(32,
                    Ui.Button("GiveUp", "lose_give_up", ButtonStyle.Quiet, defeat.No).Size(330, 92),
                    Ui.Button("Retry", "lose_retry", ButtonStyle.Primary, defeat.Yes).Size(330, 92)))
            .PopsIn().Inactive().Ref(out defeat.screen));
    }

    public static void BuildCountdowns(MapScene map)
    {
        // The pill is not added to the canvas. Only its Cronometer component is passed on, and the
        // manager reaches the picture through that.
        var timer = new Cronometer();
        Ui.Picture("Countdown", "ui/pill", timer,
            Ui.Icon("Watch", "story/stopwatch", 88).CenteredOn(Anchor.Left, 20, 4),
            Ui.Text("Time", 42, TextStyle.Heading).Fill(66, 6, 16, 10).Ref(out timer.cronometerText)).Size(220, 72);

        // The battle order lies one above UiOrder.Battle, so that a countdown can be drawn over
        // the battle's own canvas.
        var countdowns = map.AddManager(new CronometerManager
        {
            cronometer = timer,
            normalOrder = UiOrder.Hud,
            battleOrder = UiOrder.Battle + 1,
        });
        map.AddCanvas("Countdowns", UiOrder.Hud, Ui.Column(20).At(Anchor.TopLeft, 520, -132).Ref(out countdowns.cronometerContent))
            .Ref(out countdowns.canvas);
    }
}
