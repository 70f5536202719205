/*
 * Puts the story into a map. BuildMap makes the screens and managers first, then the residents,
 * props and doors, and finally the sequences; one StoryNames and one Cast are passed through these
 * steps. LinkMap ties the quest log to the object called "Quests".
 */
namespace Tidewick.Scenes;

/// <summary>Characters, quests and sequences.</summary>
public sealed class StoryFeature : Feature
{
    public override void BuildMap(MapScene map)
    {
        map.AddManager(
            new WorldChange { worldChanges = [.. Content.Load<List<string>>(StoryFiles.Flags).Select(tag => new WorldBool(tag, false))] });
        QuestLogScreen.Build(map);
        StoryPopups.BuildOffer(map);
        StoryPopups.BuildLoseScreen(map);
        StoryPopups.BuildCountdowns(map);
        DialogueBox.Build(map);
        map.AddManager(new CinematicSystem { highlightOrder = UiOrder.Highlight });
        var registry = map.AddManager(new NPCs());
        map.AddManager(new Routines());

        var names = new StoryNames(map);
        var cast = new Cast(map, names);
        registry.elsewhere = cast.Abroad();
        cast.MoveIn(map.AddManager(new NPCsManager()));
        foreach (var prop in map.Entries<PropEntry>("story_props"))
            StoryProps.Put(prop, map, names, map.Scene);
        foreach (var door in map.Entries<DoorEntry>("doors"))
            Doors.Build(door, map, cast);

        // This has to follow MoveIn: StageTrials goes through the residents registered there, and
        // takes each trial's cinematic from this same Sequences object.
        var sequences = new Sequences(map, names, cast);
        sequences.StageAll();
        cast.StageTrials(sequences);
    }

    public override void LinkMap(MapScene map) => QuestLogScreen.Announce(map.Find<QuestLogManager>(), map.Find("Quests"));
}
