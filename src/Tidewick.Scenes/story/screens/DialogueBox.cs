/*
 * Assembles the dialogue canvas and connects it to the MsgManager that runs it. Build creates the
 * manager first, because Speaker, Page, Answers and SkipButton write the objects they make into
 * its fields through Ref and bind their clicks to its methods. The screen, the answers, the typing
 * hint and the skip button all start inactive, so something has to switch them on before they
 * show.
 */
namespace Tidewick.Scenes;

/// <summary>The dialogue box: the speaker peers over a panel along the bottom, with the answers stacked above its right end.</summary>
static class DialogueBox
{
    /// <summary>
    /// Sets the length of customButton and customButtonTexts, whose valid positions are therefore 0
    /// to 3.
    /// </summary>
    const int MostAnswers = 4;
    const float AnswerWidth = 360;

    public static void Build(MapScene map)
    {
        var box = map.AddManager(new MsgManager
        {
            normalOrder = UiOrder.Dialogue,
            overscreenOrder = UiOrder.Fade + 1,
            greenButtonSpr = Art.Get("ui/button-green"),
            redButtonSpr = Art.Get("ui/button-coral"),
        });

        // The close clip ends by calling HideMsgManager through the EventUtil on this same object,
        // so that component has to stay beside the animation.
        map.AddCanvas("Dialogue", UiOrder.Dialogue,
            Ui.Area("DialogueBox", new WidgetGroup(), new EventUtil(),
                Ui.Group("Panel", Speaker(box), Page(box), Answers(box)).Size(1440, 280).At(Anchor.Bottom, 0, 2).Ref(out box.panel),
                SkipButton(box))
            .Animated(Motion.Open("Call"), Motion.Close().AtEnd<EventUtil>(relay => relay.HideMsgManager()))
            .Inactive().Ref(out box.screen).Ref(out box.animator))
        .Ref(out box.screenCanvas);
    }

    // Characters are drawn facing left, and should look towards their words.
    static SceneObject Speaker(MsgManager box) =>
        Ui.Icon("Portrait", null).Size(336, 420).CenteredOn(Anchor.TopLeft, 190, 110).Ref(out box.npcImage)
            .Set<SceneObject>(portrait => portrait.LocalScale = new Vector3(-1, 1, 1));

    static SceneObject Page(MsgManager box) =>
        Ui.Panel("Page",
            Ui.Text("Words", 40).Aligned(TextAlign.Left).Fill(76, 58, 116, 56).With(new Typewriter())
                .Ref(out box.descriptionText).Ref(out box.typewriter),
            Ui.Ribbon(Ui.Text("Name", 38, TextStyle.Outlined).Ref(out box.nameText), 480).CenteredOn(Anchor.TopLeft, 590, -4),
            Typing().At(Anchor.Left, 110, 0).Inactive().Ref(out box.typingHint),
            Ui.Icon("Continue", "story/continue", 46).At(Anchor.BottomRight, -62, 58).Ref(out box.setaContinueObj).Animated(
                new Clip("Nudge", 0.9f).Looping().Move("", new Curve((0, 0), (1, 0)), new Curve((0, 0), (0.5f, 10), (1, 0)))));

    /// <summary>Three dots that swell in turn.</summary>
    static SceneObject Typing()
    {
        // The names Dot0 to Dot2 are the paths by which the clip below finds the dots, so both
        // must change together.
        var dots = Enumerable.Range(0, 3).Select(dot => Ui.Icon($"Dot{dot}", "ui/circle", 20).Tint(Palette.SoftInk)).ToArray();
        var swell = new Clip("Swell", 0.9f).Looping();
        for (int dot = 0; dot < dots.Length; dot++)
        {
            // Key times are fractions of the clip. The dots start at 0.05, 0.25 and 0.45 and swell
            // for 0.3, so a dot begins while the one before it is still shrinking, and the last is
            // back to size at 0.75, ahead of the closing key at 1.
            float start = 0.05f + dot * 0.2f;
            swell = swell.Scale($"Dot{dot}", new Curve((0, 1), (start, 1), (start + 0.15f, 1.5f), (start + 0.3f, 1), (1, 1)));
        }
        return Ui.Row(14, dots).Named("Typing").Animated(swell);
    }

    static SceneObject Answers(MsgManager box)
    {
        SceneObject[] custom = [.. Enumerable.Range(0, MostAnswers).Select(position => CustomAnswer(box, position))];
        // Buttons and labels are collected in the same order, so one position finds both.
        box.customButton = [.. custom.Select(answer => answer.Get<Button>())];
        box.customButtonTexts = [.. custom.Select(answer => answer.Find("Text")!.Get<Label>())];
        var column = Ui.Column(8,
        [
            Answer("Complete", ButtonStyle.Gold).OnClick(box.Complete).Ref(out box.completeButtonObj).Ref(out box.completeText),
            Answer("Yes", ButtonStyle.Primary).OnClick(box.Yes).Ref(out box.yesButtonObj).Ref(out box.yesText),
            Answer("No", ButtonStyle.Quiet).OnClick(box.No).Ref(out box.noButtonObj).Ref(out box.noText),
            .. custom,
        ]);
        // The pivot at the bottom right keeps that corner in place, so the column grows upwards as
        // answers are switched on.
        return column.CenteredOn(Anchor.TopRight, -40, 4).Pivoted(Anchor.BottomRight);
    }

    /// <summary>
    /// Names count from 1 but the click passes the position from 0: Answer1 calls CustomButtonCall
    /// with 0.
    /// </summary>
    static SceneObject CustomAnswer(MsgManager box, int position) =>
        Answer($"Answer{position + 1}", ButtonStyle.Quiet).OnClick(box.CustomButtonCall, position)
            .Set<Image>(face => face.Sprite = Art.Get("story/button-plain"))
            .Outline(Palette.Navy);

    static SceneObject Answer(string name, ButtonStyle style) => Ui.Button(name, null, style).Size(AnswerWidth, 88).Inactive();

    static SceneObject SkipButton(MsgManager box) =>
        Ui.Button("SkipLessons", "hud_skip", ButtonStyle.Navy, box.SkipTutorial).InSkipCorner()
            .With(new StaysClickable()).Inactive().Ref(out box.skipButtonObj);
}
