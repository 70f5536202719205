/*
 * Builds the avatar's object tree in one call and wires its components together on the way. Create
 * makes the Player and Fishing components first, because the out parameters of Body and the
 * chained Ref calls write each new part into their fields. The same Fishing instance then goes to
 * FishingLine.Create, which adds the line and its animator to it. Both bodies hang under one
 * Player object, and the female one starts inactive.
 */
namespace Tidewick.Scenes;

/// <summary>The avatar as the loading screen creates it: two bodies, the agent, the rod's line and the tap markers.</summary>
static class AvatarTemplate
{
    const float WalkingSpeed = 5;
    /// <summary>
    /// Lamps.Glow scales its sprite until the right edge lies this far from the centre, so the pool
    /// of light is about 6.4 wide.
    /// </summary>
    const float LanternRadius = 3.2f;

    public static SceneObject Create()
    {
        var player = new Player
        {
            spawnPositionZ = 1,
            energyPerLevel = 2,
            energyRegenAmount = 1,
            energyRegenTime = 15,
            energyRegenTimeOffline = 30,
            maleFace = Art.Get("avatar/face-m"),
            femaleFace = Art.Get("avatar/face-f"),
        };
        var fishing = new Fishing { isPlayerFishing = true };
        var male = Body("Male", Types.Genre.MALE, out player.maleLinePositions, out player.maleShadow);
        var female = Body("Female", Types.Genre.FEMALE, out player.femaleLinePositions, out player.femaleShadow).Inactive();
        // The general fields anim, renderer and playerAnim are taken from the male body, the one
        // that starts active. The female body fills just the fields of its own.
        player.maleRenderer = male.Ref(out player.maleSkeletonObject).Ref(out player.object3DTo2D).Ref(out fishing.playerMaleAnim)
            .Ref(out player.anim).Ref(out player.renderer).Ref(out player.playerAnim);
        player.femaleRenderer = female.Ref(out player.femaleSkeletonObject).Ref(out player.object3DTo2DFemale)
            .Ref(out fishing.playerFemaleAnim);

        // One pick-up sphere fills dropCheck and both the male and the female checker, so a change
        // to it holds for either body.
        return new SceneObject("Player", player, fishing, male, female,
            Agent().Ref(out player.agent),
            PickUpSphere().Ref(out player.dropCheck).Ref(out player.maleDropChecker).Ref(out player.femaleDropChecker),
            new SceneObject("CameraPoint").Ref(out player.cameraPoint),
            TapMarkers.Create().Ref(out player.target),
            Penalty("rain_penalty", Color.Hex("#BFE6FF")).Ref(out player.debuffText),
            Penalty("snow_penalty", Color.White).Ref(out player.debuffTextSnow),
            Lamps.Glow(LanternRadius).Placed(0, 0.7f),
            FishingLine.Create(fishing));
    }

    static SceneObject Body(string name, Types.Genre sex, out List<RodLinePos> anchors, out SpriteRenderer shadow)
    {
        var rodTip = new SceneObject("RodTip", new BoneFollower { Bone = AvatarRig.Hand + "-tip" });
        // Each rod in the catalogue gets an entry under its uniqueName, and they all share the one
        // rodTip of this body, so a new rod needs no anchor here.
        anchors = [.. Content.Load<List<Rod>>("catalogues/fishing/rods.yaml")
            .Select(rod => new RodLinePos { rodName = rod.uniqueName, linePos = rodTip })];
        return new SceneObject(name,
            AvatarRig.Figure(sex),
            new SkeletonRenderer { SortingLayer = SortingLayers.Objects },
            new Object3DTo2D { isStatic = false },
            AvatarStates.Create(),
            new EventUtil(),
            Props.Picture("Shadow", "avatar/shadow", SortingLayers.Shadow).Ref(out shadow),
            rodTip) { LocalAngles = new Vector3(90, 0, 0) };
    }

    /// <summary>
    /// The Player tag sits on this object and not on the outer one named Player, so a search by tag
    /// finds the agent and its collider.
    /// </summary>
    static SceneObject Agent() =>
        new SceneObject("PlayerAgent", new NavAgent { Speed = WalkingSpeed }, new CircleCollider { Radius = 0.3f })
        .Tagged(WorldTags.Player).OnLayer(Layers.Unpickable);

    static SceneObject PickUpSphere()
    {
        // DropCheck must hold the very collider that is on its object, hence the variable.
        var sphere = new CircleCollider { IsTrigger = true };
        return new SceneObject("DropCheck", sphere, new DropCheck { collider = sphere }).OnLayer(Layers.Unpickable);
    }

    /// <summary>
    /// The label inside is inactive while its holder stays active, so it is the label that has to
    /// be switched on.
    /// </summary>
    static SceneObject Penalty(string term, Color color) => new SceneObject("Penalty",
        Ui.Term(term, 24, TextStyle.Outlined).Size(440, 36).Tint(color).InWorld().Inactive())
        .Placed(0, 2.15f).OnLayer(Layers.Ui);
}
