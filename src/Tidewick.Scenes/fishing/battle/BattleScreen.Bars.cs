/*
 * Builds the battle's tug bar and its panel of two force bars, and wires them to the
 * FishCatchManager while doing so. Out parameters and Ref calls write labels, images and objects
 * into the fields of the components that use them, so those components must exist before the parts
 * are built. ForceRow places a side's portrait, name, bar and effects; Bar composes two masked
 * fills with markers that follow their ends. ForceBar and EffectIcons make the components that a
 * BattleEntity needs before ForcePanel can lay out its row.
 */
namespace Tidewick.Scenes;

// The tug bar and the two force bars.
static partial class BattleScreen
{
    /// <summary>
    /// The force panel stands left of the middle: at the narrowest window its right edge stays clear of the spell buttons round
    /// the push button, and its left edge clear of the tutorial's skip button in the corner.
    /// </summary>
    const float PanelX = -95;

    /// <summary>Both bars use it from the same left edge, so the longer fill is the stronger side.</summary>
    /// <remarks>The track must hold the strongest rod with a full Strength spell on top.</remarks>
    const float UnitsPerForce = 8;

    /// <summary>
    /// The limits of the scale shared by both sides. At 8 units per force the longest bar is 800
    /// wide, and RowWidth comes to 218 + 800 + 12 = 1030.
    /// </summary>
    const float WeakestForce = 1, StrongestForce = 100;
    const float BarLeft = 218, BarHeight = 48;

    /// <summary>Room on the panel's right for the spells at work on each side, which would otherwise stand on the coral.</summary>
    const float EffectsRoom = 160;

    /// <summary>A row holds the portrait, the name and the longest track.</summary>
    const float RowWidth = BarLeft + StrongestForce * UnitsPerForce + 12;

    static readonly Color DarkWood = Color.Hex("#4D2A1B");

    /// <summary>
    /// The marker group is stored in both tug.valueView and battle.pointerRect, so the value
    /// display and the battle manager refer to the same object. Both pull arrows start inactive.
    /// </summary>
    static SceneObject TugBar(FishCatchManager battle)
    {
        var tug = battle.battleValue = new BattleValue { resizeSmooth = 8, valueMoveSmooth = 6 };
        // Both flashes go on to Idle, so the label needs that clip beside them.
        var value = Ui.Text("Value", 34, TextStyle.Outlined).Fill(8, 2, 8, 8).Ref(out tug.valueText)
            .Animated(ValueAtRest(), ValueFlash("Good", Palette.Gain), ValueFlash("Bad", Palette.Alert));
        return Ui.Group("Tug", tug,
                Ui.Picture("Track", "battle/tug").Fill(-56, -18, -56, -30),
                TugEnd(Anchor.Left, "ui/disc-coral", Palette.DeepAlert, out tug.minText, out battle.negativeExaust),
                TugEnd(Anchor.Right, "ui/disc-green", Palette.DeepGain, out tug.maxText, out battle.positiveExaust),
                Ui.Group("Marker",
                    Ui.Picture("Tag", "ui/tag-navy", value).Size(136, 54).At(0, -74),
                    Ui.Icon("Float", "items/bobber", 100).At(0, 4),
                    Ui.Icon("PullLeft", "ui/previous", 44).At(-62, 0).Inactive().Ref(out tug.arrowLeft),
                    Ui.Icon("PullRight", "ui/next", 44).At(62, 0).Inactive().Ref(out tug.arrowRight))
                .Size(60).Ref(out tug.valueView).Ref(out battle.pointerRect))
            .Size(900, 48).At(Anchor.Top, -70, -52);
    }

    static Clip ValueAtRest() => new Clip("Idle", 1).Track<Label>("", (label, _) => label.Color = Color.White);

    /// <summary>
    /// Squaring the time holds the colour longer: halfway through, the text has gone only a quarter
    /// of the way to white. The scale peaks early at 1.6 and is back to 1 by 0.6.
    /// </summary>
    static Clip ValueFlash(string state, Color color) =>
        new Clip(state, 0.6f).Then("Idle")
            .Scale("", new Curve((0, 1), (0.15f, 1.6f), (0.6f, 1), (1, 1)))
            .Track<Label>("", (label, time) => label.Color = Color.Lerp(color, Color.White, time * time));

    /// <summary>
    /// The side decides the sign of the offset, so the disc's centre lies 84 units outside the bar
    /// at either end. The caller chooses which limit label and exhaustion mark the end fills in.
    /// </summary>
    static SceneObject TugEnd(Anchor side, string disc, Color outline, out Label limit, out SceneObject exhaustion) =>
        Ui.Icon("End", disc, 112).CenteredOn(side, side == Anchor.Left ? -84 : 84, -2).With(
            Ui.Text("Limit", 38, TextStyle.Outlined).Outline(outline).Fill(10, 6, 10, 14).Ref(out limit),
            Ui.Icon("Exhausted", "battle/exhausted", 64).CenteredOn(Anchor.Bottom, 0, -24).Animated(Throb()).Inactive()
                .Ref(out exhaustion));

    /// <summary>
    /// Begins and ends at scale 1, so the loop repeats without a jump.
    /// </summary>
    static Clip Throb(string state = "Throb") =>
        new Clip(state, 0.7f).Looping().Scale("", new Curve((0, 1), (0.5f, 1.15f), (1, 1)));

    /// <summary>
    /// Sizes are the value limits times UnitsPerForce, so 1 to 100 becomes 8 to 800. Both sides
    /// take the same numbers; giving one side other limits would make the lengths of the two bars
    /// incomparable.
    /// </summary>
    static BattleBar ForceBar(bool isPlayer) => new()
    {
        isPlayer = isPlayer,
        minSpeed = 8,
        maxSpeed = 15,
        minSpeedDelay = 1,
        maxSpeedDelay = 2,
        speedSmooth = 5,
        resizeSmooth = 8,
        minBarValue = WeakestForce,
        maxBarValue = StrongestForce,
        minBarSize = WeakestForce * UnitsPerForce,
        maxBarSize = StrongestForce * UnitsPerForce,
        assistColor = new Gradient((0, Color.Hex("#F03C3C")), (0.5f, Palette.Gold), (1, Color.Hex("#4CF03C"))),
    };

    /// <summary>
    /// Needs battle.player and battle.fish to be set, each with its myBar and skillViewManager,
    /// because the rows write into those objects.
    /// </summary>
    static SceneObject ForcePanel(FishCatchManager battle)
    {
        // Made before the rows, which store their face images in its Angler and Fish fields.
        var portraits = new BattlePortraits { Battle = battle };
        // The panel is 1030 + 160 = 1190 wide. Moving the rows 80 left of its middle lines up
        // their left edges with the panel's and leaves the whole 160 free on the right.
        return Ui.Panel("Forces", portraits,
                ForceRow(battle.player, "battle_you", Color.Hex("#78E048"), Palette.DeepGain, out portraits.Angler)
                    .At(-EffectsRoom / 2, 58),
                ForceRow(battle.fish, "battle_fish", Color.Hex("#FF6F55"), Palette.DeepAlert, out portraits.Fish)
                    .At(-EffectsRoom / 2, -42))
            .Size(RowWidth + EffectsRoom, 282).At(Anchor.Bottom, PanelX, 4);
    }

    /// <summary>
    /// The effects row is pivoted on its left edge near the row's right end, so added icons extend
    /// into EffectsRoom. The track begins 2 units before the bar to match the overhang of its range
    /// and frame pictures.
    /// </summary>
    static SceneObject ForceRow(BattleEntity side, string term, Color fill, Color outline, out Image portrait) =>
        Ui.Group(side.entity == Types.Entity.PLAYER ? "PlayerForce" : "FishForce", side, side.skillViewManager,
                Ui.Icon("Portrait", "battle/portrait").At(Anchor.Left, 40, -6).With(
                    Ui.Icon("Face", null, 76).Ref(out portrait),
                    SilencedMark(side)),
                Ui.Term(term, 30).Aligned(TextAlign.Left).Size(76, 44).At(Anchor.Left, 134),
                Ui.Icon("Track", "battle/force-track").At(Anchor.Left, BarLeft - 2),
                Bar(side.myBar, fill, outline).Size(360, BarHeight).At(Anchor.Left, BarLeft),
                Ui.Row(6).CenteredOn(Anchor.Right, 10).Pivoted(Anchor.Left).Named("Effects").Ref(out side.skillViewManager.content))
            .Size(RowWidth, 90);

    /// <summary>
    /// The minimum's number follows the end of the floor fill, and the knob and pushed amount
    /// follow the end of the value fill. The maximum's number stays at the bar's right edge. The
    /// followers are children of the bar, not of the fills, so the masks do not clip them.
    /// </summary>
    static SceneObject Bar(BattleBar bar, Color fill, Color outline)
    {
        SceneObject Number(string name) => Ui.Text(name, 30, TextStyle.Outlined).Outline(DarkWood).Size(70, 34);
        return Ui.Group("Bar", bar,
                Ui.Picture("Range", "battle/force-range").Fill(-2, 0, -2, 0),
                Fill("Value", fill, out bar.bar, out var valueEnd).Ref(out bar.barImage),
                Fill("Floor", outline.WithAlpha(0.55f), out bar.barMin, out var floorEnd),
                Ui.Picture("Frame", "battle/force-frame").Fill(-2, 0, -2, 0).Tint(outline),
                Following(floorEnd, Number("Min").At(0, -42).Ref(out bar.minText)),
                Number("Max").CenteredOn(Anchor.Right, 0, -42).Ref(out bar.maxText),
                Following(valueEnd,
                    Ui.Icon("Knob", "battle/force-knob"),
                    Ui.Text("Pushed", 36, TextStyle.Outlined).Outline(outline).Size(110, 46).At(66, 2).Ref(out bar.barValueText)
                        .Inactive()
                        .Animated(new Clip("Show", 1.1f)
                            .Scale("", new Curve((0, 0.4f), (0.12f, 1.25f), (0.25f, 1), (1, 1)))
                            .Alpha("", Curve.Linear((0, 1), (0.85f, 1), (1, 0))))))
            .Ref(out bar.rect);
    }

    /// <summary>
    /// The picture sits inside a clipping mask, and the view receives both. The end object has no
    /// size and is anchored to the mask's right edge, so it moves when the mask changes width and
    /// marks where the visible fill stops.
    /// </summary>
    static SceneObject Fill(string name, Color color, out BarView view, out SceneObject end)
    {
        view = new BarView();
        end = new SceneObject("End").Size(0).At(Anchor.Right);
        var art = Ui.Picture("Fill", "battle/force-fill").Tint(color).Size(360, BarHeight).At(Anchor.Left).Ref(out view.fill);
        return Ui.Group(name, view, Ui.Group("Mask", new Clipper(), art, end).Ref(out view.mask));
    }

    /// <summary>Rides on the end of a fill from outside its mask, which would cut it in half.</summary>
    static SceneObject Following(SceneObject end, params IEnumerable<Entity?> parts)
    {
        // Built in two steps because UIFollowUI needs a reference to the very object it is
        // attached to.
        var follower = new SceneObject("Follower").Size(0).With(parts);
        return follower.With(new UIFollowUI { thisRect = follower, rect = [end] });
    }

    /// <summary>
    /// The mark is hidden by a state with zero alpha, not by deactivating it. Both transitions read
    /// the same "Show" flag, so setting or clearing it on the animator is enough to switch states;
    /// on showing, the mark shrinks from 1.8 to normal size.
    /// </summary>
    static SceneObject SilencedMark(BattleEntity side)
    {
        var animator = new Animator
        {
            Unscaled = true,
            Initial = "Hidden",
            Clips =
            [
                new Clip("Hidden", 1).Alpha("", 0, 0),
                new Clip("Show", 0.25f).Alpha("", 1, 1).Scale("", 1.8f, 1, Ease.OutBack),
            ],
            Transitions =
            [
                new Transition("Hidden", "Show", mark => mark.GetBool("Show")),
                new Transition("Show", "Hidden", mark => !mark.GetBool("Show")),
            ],
        };
        return Ui.Icon("Silenced", "battle/silenced", 52).CenteredOn(Anchor.BottomRight, -12, 16)
            .With(animator, new SilencedShowHide { entity = side, animator = animator });
    }

    /// <summary>
    /// Neither icon is given a parent here. The manager receives their SkillBaseItem components,
    /// and the objects are reached through those.
    /// </summary>
    static SkillViewManager EffectIcons(FishCatchManager battle)
    {
        var icon = new SkillBaseItem();
        Ui.Icon("Effect", "ui/disc", 62).With(icon, Ui.Icon("Spell", null, 40).At(0, 2).Ref(out icon.sprite));
        var large = new SkillBaseItem();
        // Animated must come before the last Ref, which picks up the animator that it adds.
        Ui.Icon("Silence", null, 96).At(-110, 90).Animated(Throb()).With(large).Ref(out large.sprite).Ref(out large.animator);
        return new SkillViewManager { fishCatchManager = battle, skillBaseItem = icon, skillBaseItemOverCard = large };
    }
}
