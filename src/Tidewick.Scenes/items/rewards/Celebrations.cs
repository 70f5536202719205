/*
 * Builds the reward popup and the level-up screen on a common Stage, which supplies the backdrop,
 * light effects, ribbon and closing hint around the parts it is given. Both open with the Entrance
 * clip. The popup then raises an event that allows closing, while the level-up screen goes on to a
 * loop and has a closing clip that ends by hiding it. Rays also serves the calendar's day cells.
 */
namespace Tidewick.Scenes;

/// <summary>The reward popup and the level-up screen.</summary>
public static class Celebrations
{
    /// <summary>
    /// Sets both the length of the entrance and the delay of the hint. Keep them tied: the popup
    /// may only be hidden once the entrance has ended.
    /// </summary>
    const float SecondsBeforeClosable = 0.5f;

    /// <summary>Slowly turning rays of light, to lay behind a prize.</summary>
    public static SceneObject Rays(float size) =>
        Ui.Icon("Rays", "ui/rays", size).Tint(Color.Hex("#FFF3A6"))
            .Animated(new Clip("Turn", 18).Looping().Rotate("", Curve.Linear((0, 0), (1, -360))));

    /// <summary>Lightens the dark backdrop under the rays, which would look grey on it.</summary>
    public static SceneObject Halo(float size) => Ui.Icon("Halo", "ui/glow", size).Tint(Color.Hex("#3CC8F0C8"));

    public static void AddRewardPopup(MapScene map)
    {
        // The view is needed twice, as a field of the manager and as a component on the stage's
        // panel, so it is created ahead of both. The keys of specialPictures need not match the
        // art names: "ultra_stove" shows furniture/premium-stove.
        var view = new RewardView();
        var popup = map.AddManager(new RewardManager
        {
            rewardView = view,
            specialPictures = new()
            {
                ["remove_ads"] = Art.Get("icons/remove-ads"),
                ["master_key"] = Art.Get("items/master-key"),
                ["ultra_stove"] = Art.Get("furniture/premium-stove"),
                ["ultra_bed"] = Art.Get("furniture/ultra-bed"),
                ["diamond_axe"] = Art.Get("items/axe-5"),
                ["diamond_pickaxe"] = Art.Get("items/pickaxe-5"),
            },
        });
        // One step above the level-up canvas, so a reward shown during a level-up lies on top of
        // it.
        map.AddCanvas("Reward", UiOrder.Popup + 2,
            Stage("RewardPopup", "reward_title", view,
                Ui.Icon("Picture", null, 300).At(0, 50).Ref(out view.itemImage),
                Ui.Picture("Quantity", "ui/tag-teal",
                    Ui.Text("Count", 48, TextStyle.Outlined).Outline(Palette.DeepTeal)
                        .Fill(12, 4, 12, 10).Ref(out view.itemQuantity))
                    .Size(170, 76).At(0, -130),
                Ui.Text("Name", 60, TextStyle.Outlined).Size(1300, 90).At(0, -226).Ref(out view.itemName))
            .Animated(Entrance().AtEnd<EventUtil>(events => events.CanHideRewardScreen())).Inactive().Ref(out popup.screen));
    }

    public static void AddLevelUp(MapScene map)
    {
        var levelUp = map.AddManager(new LevelUpScreenManager());
        // "Show" leads into "Loop", which repeats until another clip is played. The path
        // "Panel/Star" must match the object names, or the star stops pulsing. The two figures
        // share one spot, and both refs are kept so that one can be hidden.
        map.AddCanvas("LevelUp", UiOrder.Popup + 1,
            Stage("LevelUpScreen", "level_up_title",
                AvatarFigure.Build(AvatarRig.MaleSkin, "cheer", 430).At(-170, 40).Ref(out levelUp.maleSkeleton),
                AvatarFigure.Build(AvatarRig.FemaleSkin, "cheer", 430).At(-170, 40).Ref(out levelUp.femaleSkeleton),
                Ui.Icon("Star", "icons/star", 340).At(160, 40).With(
                    Ui.Text("Level", 120, TextStyle.Outlined).Outline(Ui.OutlineOf(ButtonStyle.Gold))
                        .Fill(80, 100, 80, 80).Ref(out levelUp.levelText)),
                Ui.Term("level_up_hint", 44, TextStyle.Outlined).Size(1300, 70).At(0, -236))
            .Animated(
                Entrance().Then("Loop"),
                new Clip("Loop", 1.4f).Looping().Scale("Panel/Star", new Curve((0, 1), (0.5f, 1.08f), (1, 1))),
                Motion.Close().AtEnd<EventUtil>(events => events.HideLevelUpScreen()))
            .Inactive().Ref(out levelUp.screen).Ref(out levelUp.animator));
    }

    /// <summary>
    /// Alpha applies to the whole screen but scale only to "Panel", so the backdrop fades in at
    /// full size and its edges never show. The back easing overshoots full size a little before
    /// settling.
    /// </summary>
    static Clip Entrance() =>
        new Clip("Show", SecondsBeforeClosable).Alpha("", 0, 1, Ease.OutCubic).Scale("Panel", 0.4f, 1, Ease.OutBack);

    /// <summary>
    /// The parts are added after the panel's own children, so the prize is drawn over the rays. The
    /// EventUtil has to sit on this root, because the callers animate the root and their clips call
    /// it at the end.
    /// </summary>
    static SceneObject Stage(string name, string titleTerm, params IEnumerable<Entity?> parts) =>
        Ui.Group(name, new WidgetGroup(), new EventUtil(), Ui.Backdrop().Tint(Palette.DeepShade),
            Ui.Group("Panel", Halo(1500).At(0, 50), Rays(860).At(0, 50), Sparkles(),
                    Ui.Ribbon(Ui.Term(titleTerm, 50, TextStyle.Outlined)))
                .Size(1400, 660).With(parts),
            ContinueHint());

    /// <summary>Comes up only once a tap would close the screen.</summary>
    static SceneObject ContinueHint()
    {
        // The hint is a child of the object with the timer, since a timer that hid its own object
        // would stop itself. The "Wait" clip has no length, so it hides the hint as soon as it
        // plays. At -400 the hint lies below the panel, whose lower edge is at -330.
        var hint = Ui.Term("reward_continue", 32, TextStyle.Outlined).Size(800, 50).At(0, -400).Inactive();
        return Ui.Group("Hint", hint, new ActiveAfter { target = hint, startTime = SecondsBeforeClosable })
            .Animated(new Clip("Wait", 0).AtEnd<ActiveAfter>(timer => timer.SetState(false)));
    }

    /// <summary>
    /// With 14 new sparkles a second living 1.3 seconds, about 18 are alive at a time. The burst of
    /// 18 therefore starts the effect at its steady density.
    /// </summary>
    static SceneObject Sparkles() =>
        Ui.Group("Sparkles", new ParticleImage(), new Particles
        {
            Sprite = Art.Get("ui/sparkle"),
            Rate = 14,
            Burst = 18,
            Lifetime = 1.3f,
            StartSize = 46,
            EndSize = 0.3f,
            StartSpeed = 330,
            Spread = 360,
            Spin = 120,
            Unscaled = true,
        }).Size(10).At(0, 50);
}
