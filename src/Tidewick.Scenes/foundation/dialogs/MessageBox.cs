/*
 * Builds the shared message box and gives its MsgInfoManager a reference to each part it has to
 * place, fill or switch. The box contains all the answer buttons at once, and Answers binds each
 * to a method of the manager. The opening clip ends with CanHideInfoScreen and the "Dispose" clip
 * with HideInfoScreen, so both steps wait for their animation to finish.
 */
namespace Tidewick.Scenes;

/// <summary>The message box: white on slate, so that it stands out from the paper screens under it.</summary>
static class MessageBox
{
    /// <summary>
    /// The message wraps at 836: the width of 1000, less a margin of 70 on both sides and the 24 of
    /// HintRoom.
    /// </summary>
    const float Width = 1000, Margin = 70;

    /// <summary>What the words leave free on their right for the sign that a click goes on.</summary>
    const float HintRoom = 24;

    public static SceneObject Build()
    {
        var box = new MsgInfoManager();
        // "Bottom", "Middle" and "Up" have no picture. They mark three places for the box: 170
        // above the lower edge, the centre, and 150 below the upper edge.
        return Ui.Canvas("MessageBox", UiOrder.Message, box, new StaysClickable(),
            new SceneObject("Bottom").At(Anchor.Bottom, 0, 170).Ref(out box.rectBotton),
            new SceneObject("Middle").At(Anchor.Center).Ref(out box.rectMiddle),
            new SceneObject("Up").At(Anchor.Top, 0, -150).Ref(out box.rectUp),
            Ui.Group("Screen", new WidgetGroup(), new EventUtil(),
                Ui.Area("Blocker").Ref(out box.blocker),
                Ui.Backdrop().Ref(out box.darkBG),
                Ui.Picture("Panel", "hud/notice-board",
                    new ColumnLayout { Spacing = 28, Padding = new Vector2(Margin, 58), FitHeight = true },
                    Ui.Text("Message", 38).Tint(Palette.Paper).Wrapped(Width - 2 * Margin - HintRoom).Ref(out box.text),
                    Answers(box).Ref(out box.buttonRow),
                    TapHint().Inactive().Ref(out box.tapHint))
                .Size(Width, 200).Set<Image>(image => image.CatchesPointer = true).Ref(out box.defaultDialogue))
            .Animated(
                Motion.Open().AtEnd<EventUtil>(hooks => hooks.CanHideInfoScreen()),
                Motion.Close("Dispose").AtEnd<EventUtil>(hooks => hooks.HideInfoScreen()))
            .Inactive().Ref(out box.screen).Ref(out box.animator));
    }

    /// <summary>The dialogue box's sign that a click goes on. It keeps to the corner below the words, clear of a last line that runs to the edge.</summary>
    static SceneObject TapHint() =>
        Ui.Icon("TapToClose", "story/continue", 42).At(Anchor.BottomRight, -36, 24).Floating().Tint(Palette.Paper).Animated(
            new Clip("Nudge", 0.9f).Looping().Move("", new Curve((0, 0), (1, 0)), new Curve((0, 0), (0.5f, 8), (1, 0))));

    /// <summary>
    /// "No" and "Ok" both carry a BackButton, so the back key has an answer in either kind of box.
    /// "Proceed" and "TryAgain" share SetOutputValue and differ in the string they pass. The price
    /// view is stored in the box while it is being passed to GemPrice, so both hold the same
    /// instance.
    /// </summary>
    static SceneObject Answers(MsgInfoManager box) => Ui.Row(28, new WidgetGroup(),
        Ui.Button("No", null, ButtonStyle.Quiet, box.NoButton).With(new BackButton()).Ref(out box.noButton),
        Ui.Button("Yes", null, ButtonStyle.Primary, box.YesButton).Ref(out box.yesButton),
        Ui.Button("Complete", null, ButtonStyle.Teal, box.CompleteButton).Ref(out box.completeButton),
        Ui.Button("Ok", "message_cancel", ButtonStyle.Quiet, box.Dispose).With(new BackButton()).Ref(out box.okButton),
        GemPrice(box.moneyView = new MoneyView { stateButton = Types.MoneyViewButton.BUY }),
        Ui.Button("Proceed", "login_proceed", ButtonStyle.Quiet).Size(340, 92).OnClick(box.SetOutputValue, "proceed")
            .Ref(out box.proceedButton),
        Ui.Button("TryAgain", "login_try_again").Size(340, 92).OnClick(box.SetOutputValue, LoadScreenManager.TryAgain)
            .Ref(out box.loginButton));

    static SceneObject GemPrice(MoneyView price)
    {
        var gem = Ui.Icon("Gem", "icons/gem", 52);
        // The array gets one slot for each value of MoneyType, and each slot holds the same gem
        // icon. Whichever type is used as the index, the result is this icon, and a new enum value
        // lengthens the array by itself.
        price.moneyTypesObjects = [.. Enum.GetValues<Types.MoneyType>().Select(_ => gem)];
        return Ui.BlankButton("PayWithGems", ButtonStyle.Gem, price.Click).With(price,
            Ui.Row(10, gem, Ui.Text("Price", 38, TextStyle.Outlined).Outline(Ui.OutlineOf(ButtonStyle.Gem)).Snug()
                .Ref(out price.moneyText)).At(0, 5));
    }
}
