namespace Tidewick.Scenes;

/// <summary>Builds a character's body: the agent that walks, the rig that follows it, and what floats overhead.</summary>
static class Characters
{
    const float StrollSpeed = 2;
    const float SecondsBetweenStrolls = 6;
    const float MarkerHeight = 2;
    const float NameRange = 3.5f;

    /// <summary>From the feet to above the quest markers and the arrow that points a character out, which players tap too.</summary>
    const float TalkAreaBottom = -0.2f, TalkAreaHeight = 3.6f;

    /// <summary>Enough light to be found by at night.</summary>
    const float GlowRadius = 2, GlowStrength = 0.7f;

    public static NpcController Create(CharacterSheet sheet, string objectName)
    {
        var body = new NpcController { startOnRandomValue = true, anciousLook = sheet.restless, difficulty = sheet.skill };
        if (sheet.wanders > 0)
            (body.timeToChangePosition, body.positionOffset) = (SecondsBetweenStrolls, sheet.wanders);
        new SceneObject(objectName, body,
            new SceneObject("Agent", new NavAgent { Speed = StrollSpeed },
                Lamps.Glow(GlowRadius, GlowStrength).Placed(0, 0.8f),
                sheet.day.Length == 0 ? DoorContact() : null)
            .Ref(out body.agent),
            Figure(sheet, body));
        body.agent.Owner.With(new AgentNPCReference { npcSettings = body.Owner, skeleton = body.anim.Owner });
        return body;
    }

    /// <summary>Lets the player tap the character and see its name and its quest markers.</summary>
    public static void GiveVoice(NpcController body, CharacterSheet sheet, NpcSettings voice)
    {
        body.npcSettings = body.Owner.Add(voice);
        body.agent.Owner.With(
            new SceneObject(sheet.ObjectName + "Talk",
                new BoxCollider { Center = new Vector3(0, 0, TalkAreaBottom + TalkAreaHeight / 2), Size = new Vector3(1.4f, 1, TalkAreaHeight) },
                new ProgressiveAction { type = Types.ActionType.NPC, energyPerHit = 0 },
                new Identifier(), new VerticalToDepth()).Tagged(StringsProvider._COLLIDERTAG_ACTIONOBJ_),
            Marker("HasQuest", "story/marker-new").Ref(out voice.hasQuestIcon),
            Marker("QuestInProgress", "story/marker-open").Ref(out voice.questInProgressIcon),
            Marker("QuestFinished", "story/marker-done").Ref(out voice.finishedQuestIcon),
            NameTag(sheet.name, body, voice));
    }

    /// <summary>A rival keeps fishing while the player's own battle has stopped the clock.</summary>
    public static void GiveTackle(NpcController body, MapScene map, Place water)
    {
        var bob = new Clip("Bob", 1.6f).Looping().Move("", new Curve((0, 0), (1, 0)), new Curve((0, 0), (0.5f, -0.08f), (1, 0)));
        var target = map.Put(new SceneObject(body.Owner.Name + "Water",
            Props.Picture("Float", "story/float").Animated(bob).Inactive().Ref(out body.lineAnimator)), water);

        body.fishingTarget = [target];
        body.animator.Unscaled = true;
        body.animator.Owner.With(new SceneObject("RodTip", new BoneFollower { Bone = "tool-tip" }).Ref(out body.rodBone));
        body.Owner.With(new SceneObject("Line", new LineRenderer { SortingLayer = SortingLayers.Effects, Width = 0.03f })
            .Inactive().Ref(out body.line));
    }

    public static void GiveDay(NpcController body, DayPlan[] day, MapScene map) => body.Owner.Add(new NpcRoutine
    {
        agent = body.agent,
        npc = body,
        npcSettings = body.npcSettings,
        routineSettings =
        [
            .. day.Select(plan =>
                new RoutineSettings { startTimeHour = plan.hour, routinePaths = [.. plan.path.Select(leg => Waypoint(leg, map))] }),
        ],
    });

    static RoutinePath Waypoint(DayPlan.Leg leg, MapScene map) => new()
    {
        posVec = map.Locate(leg.warp ?? leg.walk ?? throw Content.Mistake(leg, "expected a place to walk or warp to")),
        warp = leg.warp is not null,
        agentSpeed = StrollSpeed,
        setNpcTimeline = leg.timeline != "",
        npcTimeline = leg.timeline,
    };

    /// <summary>What a door takes in. One who keeps hours has none, or the shop's closing time would swallow its keeper.</summary>
    static SceneObject DoorContact() =>
        new SceneObject("Body", new CircleCollider { Radius = 0.3f, IsTrigger = true })
            .Tagged(StoryTags.Npc).OnLayer(Layers.Unpickable);

    static SceneObject Figure(CharacterSheet sheet, NpcController body) =>
        new SceneObject("Rig",
            new Skeleton { Rig = CharacterRig.Rig, Skin = sheet.Skin, Clip = "idle" },
            new SkeletonRenderer { SortingLayer = SortingLayers.Objects },
            CharacterRig.Animator(), new NPCMeshActive(), new EventUtil(), new VerticalToDepth())
        .Ref(out body.animator).Ref(out body.anim);

    static SceneObject Marker(string name, string art)
    {
        var hover = new Clip("Hover", 1.4f).Looping().Move("Bubble", new Curve((0, 0), (1, 0)), new Curve((0, 0), (0.5f, 0.14f), (1, 0)));
        return new SceneObject(name, Props.Picture("Bubble", art, SortingLayers.Overlay)).Animated(hover)
            .Placed(0, MarkerHeight).Inactive();
    }

    /// <summary>
    /// The name lies at the character's feet among the things of the world, so that an avatar who stands in front of the
    /// character covers it rather than wearing it across the face; while the avatar stands over it, it goes above the head.
    /// </summary>
    static SceneObject NameTag(string name, NpcController body, NpcSettings voice)
    {
        var place = new NameTagPlace { figure = body.anim, voice = voice };
        var tag = new SceneObject("Name", place, new WorldCanvas { SortingLayer = SortingLayers.Objects }, new VerticalToDepth(),
            new NameClearOfLine(),
            Ui.Text("Text", 22, TextStyle.Outlined, name).Size(260, 32).Ref(out place.label)).Placed(0, NameTagPlace.AtFeet).Inactive();
        return new SceneObject("NameRange", new CircleCollider { Radius = NameRange, IsTrigger = true },
            new OnTriggerActiveState { target = tag })
            .OnLayer(Layers.Unpickable).With(tag);
    }
}
