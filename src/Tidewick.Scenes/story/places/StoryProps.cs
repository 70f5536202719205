namespace Tidewick.Scenes;

/// <summary>A picture in the world that comes and goes with the story.</summary>
public sealed class PropEntry
{
    public string name = "Prop";

    /// <summary>Without a picture it only marks a place for an arrow.</summary>
    public string? art;

    public required Place at;
    public bool bobs;

    /// <summary>The height from which smoke rises.</summary>
    public float smoke;

    /// <summary>The radius of a night light round it.</summary>
    public float glow;

    /// <summary>Waits for a step to show it.</summary>
    public bool hidden;

    /// <summary>The radius of a volume that a step can wait for the avatar or the boat to enter.</summary>
    public float volume;

    /// <summary>Shown only while this flag is set.</summary>
    public string? @while;

    /// <summary>Gone for good once this flag is set.</summary>
    public string? until;

    /// <summary>Shown only to an avatar of this sex.</summary>
    public Types.Genre @for;
}

static class StoryProps
{
    public static void Put(PropEntry entry, MapScene map, StoryNames names, SceneObject parent)
    {
        var look = Look(entry);
        var prop = map.Put(new SceneObject(entry.name, new Identifier(), look), entry.at, parent);
        if (entry.volume > 0)
        {
            prop.OnLayer(Layers.Unpickable).With(
                new CircleCollider { Radius = entry.volume, IsTrigger = true },
                new TriggerContactChecker { tags = [StoryTags.Player, StringsProvider._COLLIDERTAG_SHIP_] });
        }

        if (entry.@while is { } shownBy)
            prop.With(new OnQuestState { stateObj = look.Inactive(),
                stateConditions = { conditions = [new(names.Flag(shownBy, entry), true)] } });
        if (entry.until is { } removedBy)
            prop.With(new DestroyOnWorldChange { worldChange = new(names.Flag(removedBy, entry), true) });
        if (entry.@for != Types.Genre.NONE)
            prop.With(new OnSexState { genreToActive = entry.@for });
        prop.SetActive(!entry.hidden);
    }

    static SceneObject SmokeWhileSeen()
    {
        var smoke = Props.Smoke().Inactive();
        return new SceneObject("Chimney", new SpriteRenderer(), new OnVisibleStateController { target = smoke }, smoke);
    }

    static SceneObject Look(PropEntry entry)
    {
        var look = new SceneObject("Look",
            entry.art is null ? null : Props.Standing("Picture", entry.art),
            entry.glow > 0 ? Lamps.Glow(entry.glow) : null,
            entry.smoke > 0 ? SmokeWhileSeen().Placed(0, entry.smoke) : null);
        if (!entry.bobs)
            return look;

        return look.Animated(
            new Clip("Surface", 0.5f).Scale("Picture", 0, 1, Ease.OutBack).Then("Bob"),
            new Clip("Bob", 2.4f).Looping().Rotate("Picture", new Curve((0, 0), (0.25f, 3), (0.75f, -3), (1, 0))));
    }
}
