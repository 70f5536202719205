/*
 * Turns sequence sheets into Cinematic objects, gathered under one root object on the map.
 * StageAll handles the sheets written for this map, while Trial builds one from a quest's script,
 * with the host and body supplied by its caller. Both call Create first for the conditions,
 * trigger and props, and then let a StepReader fill in the steps, because the reader's scope needs
 * the finished Cinematic.
 */
using System.Globalization;

namespace Tidewick.Scenes;

/// <summary>Places the sequences of one map.</summary>
sealed class Sequences(MapScene map, StoryNames names, Cast cast)
{
    const string KeeperSuffix = "_keeper";

    /// <summary>
    /// Added when the object is constructed, before either public method runs.
    /// </summary>
    readonly SceneObject root = map.Add(new SceneObject("Sequences"));

    public void StageAll()
    {
        foreach (var sheet in Content.Files(StoryFiles.Sequences).Select(Content.Load<SequenceSheet>).Where(sheet => sheet.map == map.Kind))
        {
            var host = names.Character(sheet.host, sheet);
            var sequence = Create(sheet, sheet.name ?? throw Content.Mistake(sheet, "a sequence needs a name"));
            var body = sheet.guest ? Double(host, sequence, sheet) : cast.Find(host.Id);
            // Only a host who is not a guest can fail here, since Double either returns a body or
            // throws. The check is what justifies body! below.
            Content.Require(body is not null, sheet, $"{host.name} does not live on this map");
            sequence.steps = new StepReader(new StepScope(map, names, sequence, host, body!)).Read(sheet.steps);
        }
    }

    /// <summary>
    /// The quest must have a trial. A script without a name of its own takes the quest's name.
    /// </summary>
    public Cinematic Trial(CharacterSheet host, NpcController body, QuestSheet quest, Challenge? duel)
    {
        var trial = quest.trial!;
        var sheet = (StoryFiles.Script(trial.script) ?? throw Content.Mistake(trial, $"there is no script '{trial.script}'"))
            .As<SequenceSheet>();
        var sequence = Create(sheet, sheet.name ?? quest.quest);
        // Keeps the trial's object after a completed run, so it is still there to be started
        // again.
        sequence.destroyOnComplete = false;

        var scope = new StepScope(map, names, sequence, host, body) { Duel = duel, Parameters = TrialParameters(host, quest) };
        sequence.steps = new StepReader(scope).Read(sheet.steps);
        return sequence;
    }

    Dictionary<string, YamlValue> TrialParameters(CharacterSheet host, QuestSheet quest)
    {
        var home = host.lives[map.Kind];
        // A host at "smithy_keeper" gives the building "smithy", a return to "smithy_inside" and
        // the INTERNAL camera. Elsewhere there is no building, and a home at (4, 2) gives a return
        // point of (2.5, 1.5) with the EXTERNAL camera.
        string? building = home.Spot is { } spot && spot.EndsWith(KeeperSuffix) ? spot[..^KeeperSuffix.Length] : null;
        var at = map.Locate(home);
        var back = building is null ? at + new Vector3(-1.5f, 0, -0.5f) : map.Spot(building + "_inside");
        // Written as YAML and parsed, so the parameters have the same type as values from a sheet.
        // The invariant culture matters: a decimal comma would turn [1.5, 2] into a list of three
        // numbers.
        string values = string.Create(CultureInfo.InvariantCulture, $"""
            $quest: {quest.quest}
            $seconds: {quest.trial!.seconds}
            $count: {quest.trial.count}
            $home: [{at.X}, {at.Z}]
            $return: [{back.X}, {back.Z}]
            $camera: {(building is null ? "EXTERNAL" : "INTERNAL")}
            """);
        return Content.Parse(quest.quest, values).Entries.ToDictionary();
    }

    Cinematic Create(SequenceSheet sheet, string name)
    {
        var sequence = new Cinematic { conditions = names.Conditions(sheet.starts) };
        var owner = new SceneObject(name, sequence).OnLayer(Layers.Unpickable);
        root.With(owner);
        // The owner is not moved, so the collider's centre carries the position on the map.
        if (sheet.at is { } centre)
            owner.With(new CircleCollider { Center = map.Locate(centre), Radius = sheet.volume, IsTrigger = true });
        foreach (var prop in sheet.props)
            StoryProps.Put(prop, map, names, owner);
        return sequence;
    }

    NpcController Double(CharacterSheet host, Cinematic sequence, SequenceSheet sheet)
    {
        var body = Characters.Create(host, host.ObjectName + " CINEMATIC");
        // The double goes in inactive and under the sequence's owner, so it belongs to that
        // sequence and not to the map's residents.
        map.Put(body.Owner.Inactive(), sheet.at ?? throw Content.Mistake(sheet, "a guest needs a place"), sequence.Owner);
        return body;
    }
}
