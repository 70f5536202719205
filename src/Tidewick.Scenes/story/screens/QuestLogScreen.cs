/*
 * Builds the quest log's window, the row it lists and the signal on the HUD button, and stores
 * their parts in a QuestLogManager. Build makes the manager, then a row held only as itemBase,
 * then the canvas whose list starts empty. Row in turn holds a card as questRequired and swaps
 * between a folded and an unfolded view by animation. Announce is a separate step, which needs the
 * manager and a finished button.
 */
namespace Tidewick.Scenes;

/// <summary>The quest log: a list of rows that fold down to their titles.</summary>
static class QuestLogScreen
{
    /// <summary>
    /// FoldedHeight serves as a row's starting size, as one end of both fold clips and, less 6, as
    /// the height of a heading, so these stay in step when it changes.
    /// </summary>
    const float FoldedHeight = 96, UnfoldedHeight = 300, FoldSeconds = 0.18f;

    public static void Build(MapScene map)
    {
        var log = map.AddManager(new QuestLogManager());
        // The row gets no parent here and is reached only through itemBase, so it does not appear
        // in the list itself.
        Row().Ref(out log.itemBase);
        map.AddCanvas("QuestLog", UiOrder.Screen,
            Ui.Window("QuestLogScreen", "quest_log_title", 1360, 880, log.Hide,
                Ui.List("QuestList", 14, out log.content).Fill(8, 16, 8, 4),
                Ui.Column(24, Ui.Icon("Hook", "story/empty-hook", 220), Ui.Term("quest_log_empty", 38, TextStyle.Soft).Wrapped(760))
                    .Named("NoQuests").Inactive().Ref(out log.dontHasQuestObj))
            .With(new EventUtil())
            .Animated(Motion.Open(), Motion.Close("Dispose").AtEnd<EventUtil>(relay => relay.HideQuestLog()))
            .With(Motion.PaintedAhead()).Inactive().Ref(out log.screen).Ref(out log.animator));
    }

    /// <summary>Gives the HUD's button the rays, the pulse and the hop that announce a new quest.</summary>
    public static void Announce(QuestLogManager log, SceneObject button)
    {
        // Unscaled time keeps the rays turning, and the hop below playing, when the game clock is
        // slowed or stopped.
        var rays = Ui.Icon("NewQuestRays", "ui/rays", 220).With(new RotateEffect { speed = -40, unscaledDeltaTime = true });
        var mark = Ui.Icon("NewQuestMark", "story/marker-new", 64).CenteredOn(Anchor.Top, 0, 30);
        var pulse = new Clip("Play", 1).Looping().Scale("NewQuestMark", new Curve((0, 1), (0.5f, 1.2f), (1, 1)));
        // Two hops, the second lower: over 0.6 seconds the icon peaks at 26 after 0.15 seconds,
        // lands at 0.3 and peaks at 10 after 0.45. The button needs a child called Icon for this
        // to move.
        var hop = new Clip("Play", 0.6f)
            .Move("Icon", new Curve((0, 0), (1, 0)), new Curve((0, 0), (0.25f, 26), (0.5f, 0), (0.75f, 10), (1, 0)));

        button.With(Ui.Group("NewQuest", new FirstIndexOfParent(), rays, mark).Animated(pulse).Inactive()
            .Ref(out log.btnQuestRotateEffect).Ref(out log.btnAnimator));
        // Has to follow the statement above, whose Ref fills btnAnimator.
        log.btnAnimator.Enabled = false;
        log.btnJumpAnimator = button.Add(new Animator { Clips = [hop], Unscaled = true });
    }

    static SceneObject Row()
    {
        // The view is created before its objects because Card, Heading and Unfolded below all
        // write into its fields.
        var row = new QuestLogItemView { plus = Ui.Icon("Plus", "story/plus", 28) };
        Card().Ref(out row.questRequired);
        // One Animator instance is both stored in the view and added to the row, so the clips the
        // view plays act on this row.
        var animator = row.animator = new Animator
        {
            Unscaled = true,
            Clips = [Fold("ExpandQuestLog", FoldedHeight, UnfoldedHeight), Fold("UnexpandQuestLog", UnfoldedHeight, FoldedHeight)],
        };

        return Ui.Card("QuestRow", row, animator, new Clipper(),
                Ui.Group("Folded", Heading(out row.questName, arrowDegrees: 0)).Ref(out row.normalView),
                Unfolded(row).Inactive().Ref(out row.extendedView))
            .Size(1200, FoldedHeight).Clickable(row.SelectDeselect);
    }

    /// <summary>
    /// The direction follows from the heights. Going from 96 to 300 switches Folded off and
    /// Unfolded on at the very start, then the height glides, passing 198 half way; going from 300
    /// to 96 does the reverse. The height track needs the QuestLogItemView on the animated object
    /// itself.
    /// </summary>
    static Clip Fold(string state, float from, float to) => new Clip(state, FoldSeconds)
        .Active("Folded", 0, to < from)
        .Active("Unfolded", 0, to > from)
        .Track<QuestLogItemView>("", (row, t) => row.Owner.Rect.SizeDelta = row.Owner.Rect.SizeDelta.WithY(Maths.Lerp(from, to, t)));

    /// <summary>
    /// A row has two headings, one in each view, so its title lives in two labels, questName and
    /// questName2, and both need the text.
    /// </summary>
    static SceneObject Heading(out Label title, float arrowDegrees) =>
        Ui.Group("Heading",
            Ui.Icon("Scroll", "icons/quests", 60).At(Anchor.Left, 26),
            Ui.Text("Title", 40, TextStyle.Heading).Aligned(TextAlign.Left).Fill(102, 12, 100, 12).Ref(out title),
            Ui.Icon("Fold", "story/fold", 42).CenteredOn(Anchor.Right, -56).Turned(arrowDegrees))
        .Across(Anchor.Top, FoldedHeight - 6);

    /// <summary>
    /// The offsets fit UnfoldedHeight: the description covers 86 to 164 from the top, the shelves
    /// begin at 168, and a card 112 high ends at 280 of 300.
    /// </summary>
    static SceneObject Unfolded(QuestLogItemView row) =>
        Ui.Group("Unfolded",
            Heading(out row.questName2, arrowDegrees: 180),
            Ui.Text("Description", 29, TextStyle.Soft).Aligned(TextAlign.TopLeft).Across(Anchor.Top, 78, -86, margin: 36)
                .Ref(out row.questDescription),
            Shelf("quest_needs", out row.content).At(Anchor.TopLeft, 32, -168).Ref(out row.requireObj),
            Shelf("quest_rewards", out row.rewardContent).At(Anchor.TopRight, -32, -168).Ref(out row.rewardObj));

    /// <summary>
    /// Returns the whole shelf but hands out only the inner row, so cards can be added to one while
    /// hiding the other takes the title along.
    /// </summary>
    static SceneObject Shelf(string term, out SceneObject cards) =>
        Ui.Row(16, Ui.Term(term, 28, TextStyle.Heading).Snug(), Ui.Row(8).Named("Cards").Ref(out cards)).Named("Shelf");

    static SceneObject Card()
    {
        var card = new QuestRequiredItemView();
        return Ui.Inset("QuestCard", card,
            Ui.Icon("Picture", null).Size(92, 68).At(Anchor.Top, 0, -8).Ref(out card.image),
            Ui.Picture("Plate", "ui/rounded",
                Ui.Text("Quantity", 28, TextStyle.Heading).Tint(Color.White).Fill(2).Ref(out card.quantity))
            .Tint(Palette.Soot).Set<Image>(plate => plate.BorderScale = 0.55f).Across(Anchor.Bottom, 36, 4, margin: 6))
            .Size(116, 112);
    }
}
