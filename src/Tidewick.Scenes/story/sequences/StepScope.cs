namespace Tidewick.Scenes;

/// <summary>What the steps of one sequence can name: its host, its props, the map's places and a few screens.</summary>
sealed record StepScope(MapScene Map, StoryNames Names, Cinematic Sequence, CharacterSheet Host, NpcController Body)
{
    const string AvatarName = "player";

    public Challenge? Duel { get; init; }
    public Dictionary<string, YamlValue> Parameters { get; init; } = [];

    public static bool IsAvatar(YamlValue value) => value is { IsText: true, Text: AvatarName };

    public YamlValue Resolve(YamlValue value) => value.IsText && value.Text.StartsWith('$')
        ? Parameters.GetValueOrDefault(value.Text) ?? throw value.Mistake($"nothing supplies {value.Text}")
        : value;

    public NpcController Actor(YamlValue value) => value.Text == "host" ? Body : throw value.Mistake("expected 'host'");

    public SceneObject Thing(YamlValue value) => value.Text switch
    {
        "host" => Body.Owner,
        "reveal" => Map.Find("AfterTutorial"),
        "Shade" => Prop(value) ?? AddShade(),
        _ => Prop(value) ?? throw value.Mistake("the sequence has no such prop"),
    };

    public SceneObject Screen(YamlValue value) => value.Text switch
    {
        "name" => Map.Find<PlayerNameScreenManager>().screen,
        "dialogue" => Map.Find<MsgManager>().screen,
        "reward" => Map.Find<RewardManager>().screen,
        "discovery" => Map.Find<FishDiscoverManager>().screen,
        _ => throw value.Mistake("expected name, dialogue, reward or discovery"),
    };

    /// <summary>A prop, or a marker at a place of the map.</summary>
    public SceneObject Point(YamlValue value) =>
        (value.IsText ? Prop(value) : null) ?? Map.Put(new SceneObject("Mark"), value.As<Place>(), Sequence.Owner);

    /// <summary>The avatar is made after the map, so its stand-in is a marker that follows it.</summary>
    public SceneObject Avatar() => Add(new SceneObject("Avatar", new AvatarMark()));

    SceneObject? Prop(YamlValue value) => Sequence.Owner.Tree().Find(part => part.Name == value.Text);

    /// <summary>Dims and blocks the menus, so that only the highlighted element takes a click.</summary>
    SceneObject AddShade() => Add(Ui.Canvas("Shade", UiOrder.Dialogue - 1, Ui.Backdrop().Tint(Palette.Shade.WithAlpha(0.45f))).Inactive());

    SceneObject Add(SceneObject prop)
    {
        Sequence.Owner.With(prop);
        return prop;
    }
}
