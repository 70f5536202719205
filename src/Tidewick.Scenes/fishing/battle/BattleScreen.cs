/*
 * Builds the whole battle screen as one inactive tree and fills the given FishCatchManager with
 * the parts it works on. Create makes the two entities and links them, then builds the layers,
 * some of which use what earlier ones stored. ScreenClips holds the screen's animations, which
 * find children by path and hand control back when they end: CallBattleAnim starts the counters,
 * while Win, Lose and Exit call Win, Lose and EndHunt.
 */
namespace Tidewick.Scenes;

/// <summary>The tug of war: the sea, the angler and the fish, with the bars and buttons over them.</summary>
static partial class BattleScreen
{
    const string Controls = "Controls", Swimmer = "Swimmer", Hooked = "Hooked", GotAway = "GotAway";
    /// <summary>
    /// Clip paths are relative to BattleScreen, so this must match the nesting that FishStage
    /// builds.
    /// </summary>
    const string SwimmerPath = "Stage/FishPivot/" + Swimmer;

    public static SceneObject Create(FishCatchManager battle)
    {
        // Both entities need their own bar before they are linked below, because each link copies
        // the other's myBar at that moment.
        battle.player = new BattleEntity { entity = Types.Entity.PLAYER, myBar = ForceBar(isPlayer: true) };
        battle.fish = new BattleEntity { entity = Types.Entity.FISH, myBar = ForceBar(isPlayer: false) };
        (battle.player.opponentEntity, battle.player.opponentBar) = (battle.fish, battle.fish.myBar);
        (battle.fish.opponentEntity, battle.fish.opponentBar) = (battle.player, battle.player.myBar);
        // Set before the tree is built, because Boat and FishStage store effectOverCard in these
        // managers.
        battle.playerSkillViewManager = battle.player.skillViewManager = EffectIcons(battle);
        battle.fishSkillViewManager = battle.fish.skillViewManager = EffectIcons(battle);
        battle.thisAnimator = new Animator { Clips = ScreenClips(), Unscaled = true };

        // Arguments are evaluated from left to right, so moving a layer also changes when it is
        // built: Tackle needs Boat and FishStage done, and FishStage needs the controller from
        // Bubbles.
        return Ui.Area("BattleScreen", new WidgetGroup(), battle.thisAnimator,
                BattleSea.Create(Boat(battle)).Ref(out battle.bgImage),
                Bubbles(battle),
                FishStage(battle),
                Tackle(battle),
                Ui.Group(Controls, new WidgetGroup(),
                    TugBar(battle),
                    GiveUp(battle),
                    RodPlate(battle),
                    NamePlate(battle),
                    ForcePanel(battle),
                    PushCorner(battle)),
                Grades(battle),
                HitNumbers(battle),
                Announcement(Hooked, "battle_hooked", Color.White, Palette.Navy),
                Announcement(GotAway, "battle_lost", Color.White, Palette.DeepAlert),
                Celebration().Ref(out battle.winEffect))
            .Inactive().Ref(out battle.screen);
    }

    /// <summary>
    /// Curve times are fractions of the clip's length. Win, for example, stays opaque for 0.88 of
    /// 1.2 seconds, about 1.06, and fades in the remaining 0.14. In Lose the horizontal scale
    /// reaches -1 after 0.18 seconds, which turns the fish round as it leaves to the left.
    /// </summary>
    static List<Clip> ScreenClips() =>
    [
        new Clip("CallBattleAnim", 1)
            .Alpha("", Curve.Linear((0, 0), (0.2f, 1), (1, 1)))
            .Move(SwimmerPath, new Vector2(-900, -120), Vector2.Zero, Ease.OutCubic)
            .Scale(Controls, new Curve((0, 1.25f), (0.45f, 1), (1, 1)))
            .Scale(Hooked, new Curve((0, 0.4f), (0.25f, 1.1f), (0.4f, 1), (1, 1.05f)))
            .Alpha(Hooked, Curve.Linear((0, 1), (0.7f, 1), (0.9f, 0), (1, 0)))
            .AtEnd<FishCatchManager>(battle => battle.Event_StartBattleCounters()),
        new Clip("Win", 1.2f)
            .Move(SwimmerPath, new Curve((0, 0), (0.15f, -30), (1, 330)), new Curve((0, 0), (0.15f, -40), (0.65f, 270), (1, 230)))
            .Rotate(SwimmerPath, new Curve((0, 0), (0.3f, 45), (1, -25)))
            .Scale(SwimmerPath, new Curve((0, 1), (0.3f, 1), (1, 0.4f)))
            .Alpha("", Curve.Linear((0, 1), (0.88f, 1), (1, 0)))
            .AtEnd<FishCatchManager>(battle => battle.Win()),
        new Clip("Lose", 1.2f)
            .Scale(SwimmerPath, new Curve((0, 1), (0.15f, -1), (1, -1)), Curve.Linear((0, 1), (1, 1)))
            .Move(SwimmerPath, Vector2.Zero, new Vector2(-1500, -160), Ease.InQuad)
            .Alpha("Tackle/Line", Curve.Linear((0, 1), (0.2f, 0), (1, 0)))
            .Alpha(GotAway, Curve.Linear((0, 0), (0.15f, 1), (1, 1)))
            .Alpha("", Curve.Linear((0, 1), (0.88f, 1), (1, 0)))
            .AtEnd<FishCatchManager>(battle => battle.Lose()),
        new Clip("Exit", 0.4f).Alpha("", 1, 0, Ease.InQuad).AtEnd<FishCatchManager>(battle => battle.EndHunt()),
    ];

    /// <summary>
    /// Starts at alpha 0 and shows when a clip raises it: CallBattleAnim for Hooked, Lose for
    /// GotAway.
    /// </summary>
    static SceneObject Announcement(string name, string term, Color color, Color outline) =>
        Ui.Group(name, new WidgetGroup { Alpha = 0 }, Shout(term, 120, color, outline)).Size(1000, 170).At(0, 250);

    /// <summary>
    /// Stays inactive until winEffect is switched on, which none of the screen's clips does.
    /// </summary>
    static SceneObject Celebration() =>
        Ui.Group("WinEffect",
                Ui.Icon("Rays", "ui/rays", 760).Tint(Color.Hex("#FFF3A6B0")),
                SpellEffects.Glitter(burst: 40, speed: 620),
                Shout("battle_won", 140, Palette.Gold, Color.Hex("#8C3D1A")))
            .Size(900, 200).At(-80, 90)
            .Animated(new Clip("Play", 1.2f)
                .Scale("", new Curve((0, 0.3f), (0.2f, 1.12f), (0.32f, 1), (1, 1)))
                .Rotate("Rays", Curve.Linear((0, 0), (1, -40))))
            .Inactive();

    static SceneObject Shout(string term, float size, Color color, Color outline) =>
        Ui.Term(term, size, TextStyle.Outlined).Tint(color).Outline(outline);
}
