/*
 * Turns the character sheets into the people of one map. MoveIn builds a body for each sheet with
 * a home here and records it in residents, which Find and StageTrials read, so MoveIn must come
 * before them. Abroad works from the sheets alone and yields settings without bodies for homes on
 * other maps.
 */
namespace Tidewick.Scenes;

/// <summary>The characters who live on one map, with the exams and duels that they hold.</summary>
sealed class Cast(MapScene map, StoryNames names)
{
    const string DuelWater = "duel_water";

    readonly Dictionary<string, NpcController> residents = [];

    public NpcController? Find(string id) => residents.GetValueOrDefault(id);

    public List<NpcSettings> Abroad() =>
    [
        .. from sheet in names.Cast.Values
           from home in sheet.lives.Keys
           where home != map.Kind
           select Conversations.Of(sheet, home, names),
    ];

    /// <summary>
    /// A character with hours is switched by a separate object beside its body, not beneath it, so
    /// the switch stays active while the body is off. The others are handed to the manager instead.
    /// </summary>
    public void MoveIn(NPCsManager manager)
    {
        var home = new SceneObject("NPCs");
        map.Scene.With(home);
        foreach (var sheet in names.Cast.Values.Where(sheet => sheet.lives.ContainsKey(map.Kind)))
        {
            var body = residents[sheet.Id] = Build(sheet);
            map.Put(body.Owner, sheet.lives[map.Kind], home);
            if (sheet.hides is { } hours)
                home.With(new SceneObject(sheet.ObjectName + "Hours",
                    new TimeConditionController { target = body.Owner, activeTime = hours }));
            else
                manager.npcs.Add(body);
        }
    }

    public void StageTrials(Sequences sequences)
    {
        foreach (var (id, body) in residents)
        {
            foreach (var quest in Conversations.Quests(names.Cast[id], names).Where(quest => quest.Sheet.trial is not null))
            {
                // Single throws unless exactly one message has this id; QuestMessages makes that
                // message for any quest with a trial.
                var start = body.npcSettings!.msgs.Single(msg => msg.id == quest.TrialStartId);
                start.cinematic = sequences.Trial(names.Cast[id], body, quest.Sheet, Duel(body, quest));
            }
        }
    }

    NpcController Build(CharacterSheet sheet)
    {
        var body = Characters.Create(sheet, sheet.ObjectName);
        Characters.GiveVoice(body, sheet, Conversations.Of(sheet, map.Kind, names));
        if (sheet.skill != Types.OpponentDifficulty.NONE)
            Characters.GiveTackle(body, map, DuelWater);
        // GiveDay copies body.npcSettings into the routine, so GiveVoice must have set it by now.
        if (sheet.day.Length > 0)
            Characters.GiveDay(body, sheet.day, map);
        return body;
    }

    /// <summary>
    /// Gives null when the trial has no line for winning. The two indices are positions in msgs,
    /// not message ids: for a first quest with two offer lines and no parcel, the message with id
    /// 22 is at position 4.
    /// </summary>
    static Challenge? Duel(NpcController rival, QuestMessages quest)
    {
        var voice = rival.npcSettings!;
        return quest.Sheet.trial!.won is null ? null : new Challenge
        {
            enemyGraphic = rival.anim,
            enemyController = rival,
            cronometerToFinish = true,
            challengeCountToFinish = Challenge.NoLimit,
            onWinSetNpcDialogueIndex = true,
            w_npcReference = voice,
            w_npcIndex = voice.msgs.FindIndex(msg => msg.id == quest.WonId),
            w_forceOpenDialogue = true,
            onLoseSetNpcDialogueIndex = true,
            l_npcReference = voice,
            l_npcIndex = voice.msgs.FindIndex(msg => msg.id == quest.LostId),
            l_forceOpenDialogue = true,
        };
    }
}
