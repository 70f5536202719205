/*
 * Builds the battle's give-up button, the push button with its ring of spells, the words that
 * grade a push and the numbers it throws up. These methods also create the controllers for those
 * parts and store them on the FishCatchManager, so calling one changes the battle as well as
 * returning an object to place. Grades are built once and start inactive, whereas the hit number
 * is kept apart from the group that is returned.
 */
namespace Tidewick.Scenes;

// The buttons, and what a push throws on the screen.
static partial class BattleScreen
{
    const float SpellRingRadius = 222;

    /// <summary>Degrees round the push button, counter-clockwise from the right.</summary>
    static readonly float[] SpellAngles = [200, 163, 125, 90];

    /// <summary>
    /// A click calls battle.ForceExit directly, and the button is kept in battle.exitButton.
    /// </summary>
    static SceneObject GiveUp(FishCatchManager battle) =>
        Ui.Button("GiveUp", "battle_give_up", ButtonStyle.Navy, battle.ForceExit).Size(240, 84).At(Anchor.TopLeft, 28, -26)
            .Set<Label>(label => label.Owner.Fill(74, 12, 20, 22))
            .With(Ui.Icon("Flag", "battle/flag", 46).At(Anchor.Left, 26, 5))
            .Ref(out battle.exitButton);

    static SceneObject PushCorner(FishCatchManager battle)
    {
        // Ref fills battle.weaponButton here, and the animation controller below reads it, so this
        // must come first.
        var push = Ui.Icon("Push", "battle/push")
            .With(new Button(), Shout("battle_push", 62, Color.White, Palette.DeepAlert).Fill(52, 60, 52, 76))
            .Set<Image>(face => face.CatchesPointer = true).OnClick(battle.PushFish).Ref(out battle.weaponButton);
        // Click ends at 0.94, where Ready begins. As losing interactability also plays Click, the
        // button rests slightly small until Ready brings it back to full size. The clips scale the
        // surrounding group, not the button itself.
        var bounce = Ui.Group("Bounce", push).Animated(
            new Clip("Ready", 0.25f).Scale("", 0.94f, 1, Ease.OutBack),
            new Clip("Click", 0.3f).Scale("", new Curve((0, 1), (0.25f, 0.84f), (1, 0.94f))));
        battle.btnAnimController = new ButtonAnimationController
        {
            button = battle.weaponButton,
            animator = bounce.Get<Animator>(),
            onClick = "Click",
            onInteractableActive = "Ready",
            onInteractableDesactive = "Click",
        };

        // Must be set before the spells are enumerated, because their lambda reads it.
        battle.skillButtonManager = new SkillButtonManager();
        // Select is lazy: the slots are created when With runs through them below. Enumerating the
        // sequence a second time would build a second set.
        var spells = SpellAngles.Select((degrees, slot) =>
        {
            // Slot 0 at 200 degrees lands near (-209, -76), left of the push button and a little
            // below its centre; slot 3 at 90 degrees lands at (0, 222), straight above.
            var (sin, cos) = MathF.SinCos(degrees * Maths.Deg2Rad);
            return SpellSlots.InBattle(battle.skillButtonManager, slot).At(cos * SpellRingRadius, sin * SpellRingRadius);
        });
        return Ui.Group("PushCorner", battle.btnAnimController, battle.skillButtonManager, bounce).With(spells)
            .Size(290).At(Anchor.BottomRight, -22, 14);
    }

    static SceneObject Grades(FishCatchManager battle)
    {
        (Types.BattleResult Result, string Fill, string Outline)[] grades =
        [
            (Types.BattleResult.BAD, "#FF8A75", "#7E2637"),
            (Types.BattleResult.MISS, "#E0E4EE", "#4C5273"),
            (Types.BattleResult.OK, "#FFFFFF", "#14525F"),
            (Types.BattleResult.GOOD, "#C0F57E", "#22642E"),
            (Types.BattleResult.WOW, "#FFB0D4", "#872659"),
            (Types.BattleResult.PERFECT, "#FFD84A", "#8C3D1A"),
        ];
        // Two parallel arrays from one table: a result and its text share an index, so reorder or
        // add grades in the table alone.
        battle.battleResultController = new BattleResultController
        {
            resultTypes = [.. grades.Select(grade => grade.Result)],
            textsObjects = [.. grades.Select(grade => Grade(grade.Result, Color.Hex(grade.Fill), Color.Hex(grade.Outline)))],
        };
        return Ui.Group("Grades", [battle.battleResultController, .. battle.battleResultController.textsObjects])
            .Size(440, 320).At(410, -50).Turned(7);
    }

    /// <summary>
    /// The burst depends on the numeric order of BattleResult, since it appears from GOOD upwards;
    /// other grades pass null for that child. The word is fully visible for three quarters of the
    /// 0.95 seconds, then fades.
    /// </summary>
    static SceneObject Grade(Types.BattleResult result, Color fill, Color outline) =>
        Ui.Group(result.ToString(), new WidgetGroup(),
                result >= Types.BattleResult.GOOD ? Ui.Icon("Burst", "battle/burst") : null,
                Shout("grade_" + FishText.Term(result), 80, fill, outline).Size(400, 100).At(0, 34))
            .Animated(new Clip("Play", 0.95f)
                .Scale("", new Curve((0, 0.3f), (0.12f, 1.18f), (0.24f, 1), (1, 1.04f)))
                .Alpha("", Curve.Linear((0, 1), (0.75f, 1), (1, 0))))
            .Inactive();

    /// <summary>
    /// Returns an empty group, stored as battle.content. The hit number is built without a parent
    /// and kept as battle.baseItem, and an event in its clip calls StartEffect on the view.
    /// </summary>
    static SceneObject HitNumbers(FishCatchManager battle)
    {
        (battle.goodColor, battle.badColor) = (Color.Hex("#8CF05A"), Color.Hex("#FF6F55"));
        var number = battle.baseItem = new ResultView();
        Ui.Group("HitNumber", number, Ui.Text("Amount", 88, TextStyle.Outlined).Ref(out number.dmgText))
            .Size(240, 110).Ref(out number.thisRect)
            .Animated(new Clip("Play", 0.6f)
                .Scale("Amount", new Curve((0, 0.3f), (0.18f, 1.2f), (0.35f, 1), (0.8f, 1), (1, 0.6f)))
                .Event<ResultView>(0.1f, view => view.StartEffect()));
        // Above the grade, so that on its way up to the tug marker a number never crosses the word that grades its push.
        return Ui.Group("HitNumbers").Size(0).At(416, 140).Ref(out battle.content);
    }
}
