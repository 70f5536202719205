/*
 * Turns the written steps of one sequence into an array of step records, in two passes. Read wraps
 * every item as a WrittenStep and offers it to ReadFlow, ReadScreens, ReadWorld and ReadPlayer in
 * turn, until one knows the verb. A jump may aim at a label further down, so its target is kept in
 * jumps as a callback and filled in only after the last step is read. The lists are fields that
 * are not emptied, so a reader serves a single call of Read.
 */
using static Tidewick.CinematicStep;

namespace Tidewick.Scenes;

/// <summary>Expands the written steps of a sequence into step records, and labels into step indices.</summary>
sealed partial class StepReader(StepScope scope)
{
    readonly List<CinematicSettings> steps = [];
    readonly Dictionary<string, int> labels = [];
    readonly List<(YamlValue Label, Action<int> Aim)> jumps = [];

    public CinematicSettings[] Read(IEnumerable<YamlValue> script)
    {
        foreach (var written in script.Select(item => new WrittenStep(item, scope)))
        {
            // The first reader to return true ends the search, so a verb known to two of them
            // would go to the earlier one.
            if (!ReadFlow(written) && !ReadScreens(written) && !ReadWorld(written) && !ReadPlayer(written))
                throw written.Value.Mistake($"there is no step '{written.Verb}'");
            // Runs after the readers because they remove the options they use; what remains is
            // unknown to the verb.
            written.RefuseLeftovers();
        }

        // Labels are complete only now. An unknown one is reported at the place where the jump
        // names it.
        foreach (var (label, aim) in jumps)
            aim(labels.TryGetValue(label.Text, out int index) ? index : throw label.Mistake("the sequence has no such label"));
        return [.. steps];
    }

    CinematicSettings Add(CinematicStep kind)
    {
        // The count before adding is the record's own position, which is what labels and jumps
        // refer to.
        var step = new CinematicSettings { index = steps.Count, cinematicStep = kind };
        steps.Add(step);
        return step;
    }

    bool ReadFlow(WrittenStep step)
    {
        switch (step.Verb)
        {
            case "note":
                Add(PRINT).print.text = step.Value.Text;
                return true;
            case "label":
                // A label adds no record but marks the next one: after two records it stands for
                // index 2. A name used twice makes Add throw.
                labels.Add(step.Value.Text, steps.Count);
                return true;
            case "wait":
                Add(WAIT).wait.time = step.Value.As<float>();
                return true;
            case "goto":
                var jump = Add(GO_TO).GoTo;
                jumps.Add((step.Value, index => jump.index = index));
                return true;
            case "if":
                var branch = Add(GO_TO_IF);
                branch.goToIf.items = [Test(step.Value)];
                jumps.Add((step.Required("goto"), index => branch.goToIndex = index));
                return true;
            case "until":
                Add(CONTINUE_IF).ContinueIf = Until(step);
                return true;
            case "retry":
                var question = Add(YOU_LOSE_SCREEN).callYouLoseScreen = new C_LoseScreen { callYouLoseScreen = true, waitOutput = true };
                // The step's value is the label for yes, and "otherwise" the label for no; both
                // are needed.
                jumps.Add((step.Value, index => question.indexOnYes = index));
                jumps.Add((step.Required("otherwise"), index => question.indexOnNo = index));
                return true;
            case "countdown":
                Add(SPECIAL_ACTION).specialAction = Countdown(step.Value.As<float>(), step.Option("duel", false));
                return true;
            case "reset":
                Add(SPECIAL_ACTION).specialAction =
                    new() { specialAction = Types.SpecialAction.EXIT_AND_RESET_EXAM, toReset = [scope.Sequence] };
                return true;
            case "end":
                Add(FORCE_END_CINEMATIC);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Passes on the scope's Duel, which may be null, whatever withDuel says; only b_StartChallenge
    /// follows the option.
    /// </summary>
    SpecialQuestAction Countdown(float seconds, bool withDuel) => new()
    {
        specialAction = Types.SpecialAction.CRONOMETER,
        fValue = seconds,
        cinematicWait = true,
        b_StartChallenge = withDuel,
        bChallenge = scope.Duel,
    };

    /// <summary>With a quest id, the wait is also an entry of the log, which takes nothing when it is met.</summary>
    C_ContinueIf Until(WrittenStep step)
    {
        var test = Test(step.Value);
        // Without "quest", a "title" or "summary" is never taken, so Read refuses it as a
        // leftover.
        if (step.Optional("quest") is not { Text: var id })
            return new C_ContinueIf { items = [test] };

        // The converted lines are dropped. These calls insist that both options are there and are
        // lines, and take them out of the leftovers; Line.All collects the texts under the quest's
        // id.
        step.Required("title").As<Line>();
        step.Required("summary").As<Line>();
        var entry = new QuestLog
        {
            questName = id,
            questDescription = Line.SummaryTerm(id),
            quests = [new Quest { type = test.type, itemName = test.name, value = test.value }],
            removeRequiresOnComplete = false,
        };
        return new C_ContinueIf { items = [test], updateQuestLog = true, quest = entry };
    }

    ContinueIfList Test(YamlValue written)
    {
        // The condition is a small step of its own, either a lone word such as "aboard" or a verb
        // with options, such as "fish" with "count".
        var test = new WrittenStep(written, scope);
        ContinueIfList result = test.Verb switch
        {
            "talked" => new() { startTalkingWithCorvel = true },
            "aboard" => new() { isRiding = true },
            "ashore" => new() { isntRiding = true },
            "fish" => new() { type = Types.ItemType.FISH, name = Species(test.Value), value = test.Option("count", 1) },
            "item" => new() { type = Types.ItemType.ITEM, name = scope.Names.Item(test.Value.Text, test.Value),
                value = test.Option("count", 1) },
            _ => throw written.Mistake("expected talked, aboard, ashore, fish or item"),
        };
        // Read checks the outer step only, so the condition's options are checked here.
        test.RefuseLeftovers();
        return result;
    }

    string Species(YamlValue name) => scope.Names.Fish(name.Text, name);
}
