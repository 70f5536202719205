/*
 * Builds the battle's figures and plates, and leaves references to their working parts in the
 * FishCatchManager passed to each builder. The player and fish entities and their skill view
 * managers must exist first, because Boat, FishStage and the plates write into them. Bubbles must
 * run before FishStage, which sets content2 on its controller. Tackle comes after Boat and
 * FishStage, since it reads the anglers' hands and the hook's mount at once. Clips and Find calls
 * reach several of these objects by name, so names and nesting matter.
 */
namespace Tidewick.Scenes;

// The angler in the boat, the fish on the line and the plates that name them.
static partial class BattleScreen
{
    const float AnglerHeight = 280;

    /// <summary>
    /// Both anglers are built, the female one inactive, because Tackle needs the hand of each. The
    /// clip turns the whole group, so the anglers rock with the hull, and its curve starts and ends
    /// at 1 degree so that the loop does not jump.
    /// </summary>
    static SceneObject Boat(FishCatchManager battle)
    {
        var boat = Art.Get("boats/boat");
        SceneObject Planks(string part) => Ui.Icon(part, null).Size(426, 213).Set<Image>(image => image.Sprite = boat.Part(part));
        return Ui.Group("Boat",
                Planks("inside"),
                Angler("Male", Types.Genre.MALE).Ref(out battle.maleSkeletonView),
                Angler("Female", Types.Genre.FEMALE).Ref(out battle.femaleSkeletonView).Inactive(),
                Planks("hull"),
                Ui.Group("OverAngler").Size(0).At(0, 80).Ref(out battle.player.skillViewManager.effectOverCard))
            .Size(426, 213).At(Anchor.Right, -20, 274)
            .Animated(new Clip("Rock", 3.4f).Looping().Rotate("", new Curve((0, 1), (0.5f, 4), (1, 1))));
    }

    static SceneObject Angler(string name, Types.Genre sex) =>
        AvatarRig.Widget(name, sex, AnglerHeight, "rod_waiting").At(24, 96)
            .With(new SceneObject("Hand", new BoneFollower { Bone = AvatarRig.Hand }).Size(0));

    static SceneObject FishStage(FishCatchManager battle)
    {
        var swimming = new SwimmingFish();
        // One Image is both the Source of the strips and battle.fish.entityImage, so a sprite set
        // on the entity is the one that ripples.
        var picture = Ui.Icon("Picture", null).Size(480, 320).Ref(out swimming.Source).Ref(out battle.fish.entityImage).With(
            swimming,
            new SceneObject("Mouth", Ui.Icon("Hook", "battle/hook").At(-8, -6)).Size(0).Ref(out battle.fishMount));
        // SwimmingFish draws the sprite itself; left on, this Image would show a still fish along
        // with the moving one.
        swimming.Source.Enabled = false;
        battle.fishAnimator = FishAnimator();
        battle.bubblesController.content2 = battle.fishMount;

        // The fish moves on nested levels so that one motion does not overwrite another: battle
        // holds FishPivot, the screen's clips drive Swimmer, and the fish's own animator drives
        // Body. OverFish hangs beside Swimmer and so ignores the last two.
        return Ui.Group("Stage",
            new SceneObject("LostingPoint").Size(0).At(-560, 0).Ref(out battle.lostingPoint),
            new SceneObject("WinningPoint").Size(0).At(300, 50).Ref(out battle.winningPoint),
            Ui.Group("FishPivot",
                Ui.Group(Swimmer,
                    Ui.Icon("Glow", "ui/glow").Size(820, 440).Set<Image>(glow => glow.KeepAspect = false)
                        .Tint(Color.Hex("#D9FFF680")),
                    Ui.Group("Body", battle.fishAnimator, new EventUtil(), picture)),
                Ui.Group("OverFish").Ref(out battle.fish.skillViewManager.effectOverCard))
            .Size(480, 320).Ref(out battle.fishPivot));
    }

    /// <summary>
    /// Swim gives way to Push while the Push flag is set. The event clears the flag before the clip
    /// ends, or the return to Swim would start another push at once. Push ends at offset 0 and 4
    /// degrees, where Swim begins. BentRod also asks for Push by name.
    /// </summary>
    static Animator FishAnimator() => new()
    {
        Unscaled = true,
        Initial = "Swim",
        Clips =
        [
            new Clip("Swim", 2.2f).Looping()
                .Move("", new Curve((0, 0), (0.3f, -14), (0.7f, 10), (1, 0)), new Curve((0, 0), (0.25f, 10), (0.75f, -10), (1, 0)))
                .Rotate("", new Curve((0, 4), (0.5f, -2), (1, 4))),
            new Clip("Push", 0.6f).Then("Swim")
                .Move("", new Curve((0, 0), (0.15f, 60), (1, 0)), new Curve((0, 0), (0.15f, 26), (1, 0)))
                .Rotate("", new Curve((0, 4), (0.15f, 16), (0.4f, -8), (0.65f, 8), (1, 4)))
                .Scale("", new Curve((0, 1), (0.15f, 1.1f), (0.4f, 0.96f), (1, 1)),
                    new Curve((0, 1), (0.15f, 0.9f), (0.4f, 1.05f), (1, 1)))
                .Event<EventUtil>(0.55f, events => events.SetFishingPushBoolToFalse()),
        ],
        Transitions = [new Transition("Swim", "Push", animator => animator.GetBool("Push"))],
    };

    static SceneObject Tackle(FishCatchManager battle)
    {
        var grip = new SceneObject("Grip").Size(0);
        grip.With(new UIFollowUI
        {
            thisRect = grip,
            rect = [battle.maleSkeletonView.Owner.Find("Hand")!],
            rect2 = [battle.femaleSkeletonView.Owner.Find("Hand")!],
            followAnotherIfDisable = true,
        });
        var rod = new BentRod { Battle = battle, Grip = grip };
        // TautLine uses the rod's Tip, which is in Tackle's units, as if it were in its own, so
        // Line must keep Tackle's origin and scale. It is a separate group because the Lose clip
        // fades Tackle/Line.
        return Ui.Group("Tackle", rod, grip, Ui.Group("Line", new TautLine { Rod = rod, Hook = battle.fishMount }));
    }

    static SceneObject Bubbles(FishCatchManager battle)
    {
        // The clip moves Skin and leaves Bubble's own position alone, then switches the bubble off
        // without destroying it. Skin climbs from -110 to 560 in 5 seconds, 134 units a second.
        var bubble = new SceneObject("Bubble", Ui.Icon("Skin", "battle/bubble", 34)).Size(0).Animated(
            new Clip("Rise", 5)
                .Move("Skin", new Curve((0, 0), (0.25f, 14), (0.5f, -12), (0.75f, 12), (1, 0)), Curve.Linear((0, -110), (1, 560)))
                .Alpha("Skin", Curve.Linear((0, 1), (0.45f, 0.9f), (1, 0)))
                .AtEnd<Animator>(static animator => animator.Owner.SetActive(false)));
        battle.bubblesController =
            new bubblesController { BuddleFilho = bubble, tempo = 0.14f, bubbleRespawnQuantity = 8, bubbleRespawnRange = 44 };
        return Ui.Group("Bubbles", battle.bubblesController, new Clipper(),
                new SceneObject("Seabed").Size(0).At(Anchor.Bottom, 0, 60).Ref(out battle.bubblesController.content))
            .Set<SceneObject>(BattleSea.Underwater);
    }

    static SceneObject NamePlate(FishCatchManager battle)
    {
        // An array, so that the rank view and the row share the same icons; a lazy query would
        // build new ones each time it was read.
        SceneObject[] stars = [.. Enumerable.Range(0, Fish.LevelCount).Select(_ => Ui.Icon("Star", "icons/star", 44))];
        battle.fish.fishRankView = new FishRankView { rankBase = stars };
        // FishName gets what its neighbours leave: Rarity ends at 14 + 206 = 220 and the day and
        // night icons reach 164 + 78 = 242 from the right, so margins of 230 and 250 leave 380 of
        // 860 units.
        return Ui.Pill("NamePlate",
                Ui.Picture("Rarity", "ui/tag-navy",
                    Ui.Icon("Badge", null, 58).At(Anchor.Left, -6, 2).Ref(out battle.fishRarity),
                    Ui.Text("RarityName", 26, TextStyle.Outlined).Fill(52, 2, 14, 6).Ref(out battle.fishRarityName))
                .Size(206, 50).At(Anchor.Left, 14, 3),
                Ui.Text("FishName", 38, TextStyle.Heading).Fill(230, 6, 250, 12).Ref(out battle.fish.entityName),
                Ui.Row(2,
                    Ui.Icon("Day", "icons/sun", 38).Ref(out battle.fish.dayObj),
                    Ui.Icon("Night", "icons/moon", 38).Ref(out battle.fish.nightObj)).At(Anchor.Right, -164, 3),
                Ui.Picture("Size", "ui/tag-teal",
                    Ui.Text("FishSize", 28, TextStyle.Outlined).Outline(Palette.DeepTeal).Fill(12, 2, 12, 6)
                        .Ref(out battle.fishSize))
                .Size(144, 50).At(Anchor.Right, -12, 3),
                Ui.Row(0, [battle.fish.fishRankView, .. stars]).CenteredOn(Anchor.Top, -10, 12))
            .Size(860, 74).At(Anchor.Bottom, PanelX, 290);
    }

    static SceneObject RodPlate(FishCatchManager battle)
    {
        var view = battle.fishingRodBattleView = new FishingRodBattleView();
        // The rod's icon doubles as the player's entityImage, so a sprite set through either
        // reference shows here.
        return Ui.Paper("RodPlate", view,
                Ui.Icon("Rod", null, 84).At(Anchor.Left, 14, 4).Ref(out view.fishingRodImage).Ref(out battle.player.entityImage),
                Ui.Text("PlayerName", 28, TextStyle.Heading).Aligned(TextAlign.Left).Fill(108, 10, 16, 68)
                    .Ref(out battle.player.entityName),
                Ui.Picture("Force", "ui/tag-navy",
                    Ui.Text("Damage", 32, TextStyle.Heading).Tint(Color.White).Fill(12, 2, 12, 6).Ref(out view.fishingRodText))
                .Size(126, 48).At(Anchor.BottomLeft, 104, 20),
                Ui.Row(2,
                    Ui.Icon("Day", "icons/sun", 40).Ref(out view.dayIcon),
                    Ui.Icon("Night", "icons/moon", 40).Ref(out view.nightIcon),
                    Ui.Icon("Rain", "fishing/mark-rain", 40).Ref(out view.rainIcon),
                    Ui.Icon("Snow", "fishing/mark-snow", 40).Ref(out view.snowIcon)).At(Anchor.BottomRight, -16, 22))
            .Size(336, 116).At(Anchor.Right, -24, 118);
    }
}
