/*
 * Decides what an open quest needs next and carries out the parts that are not fishing. NextChore
 * checks a quest's state in a fixed order, from taking it to handing it in, and returns a Chore
 * bound to a map, or null if nothing can be done now. Visit and Fetch build those chores, while
 * AttemptTrial, StrollThroughGrove and Gather are the work some of them run. Lost trials, like
 * bosses lost in HuntBoss, are noted in beaten, which NextChore consults so that the player turns
 * to something else for a while.
 */
namespace Tidewick.Playtest;

// What each quest calls for next.
sealed partial class Campaign
{
    const string GroveFlag = "Met Drift";
    const int TriesAtATrial = 2;

    /// <summary>How long a player waits before trying a duel or a boss again that proved too hard, unless a level comes first.</summary>
    static readonly TimeSpan Regroup = TimeSpan.FromMinutes(10);

    /// <summary>The level and time at which a duel or a boss last proved too hard.</summary>
    readonly Dictionary<string, (int Level, TimeSpan When)> beaten = [];

    /// <summary>
    /// Either a new level or the passing of time lifts the ban: beaten at level 4 at 1:00, the
    /// quest is held back at 1:09, but is open again at 1:10, or at once on reaching level 5.
    /// </summary>
    bool IsStillTooHard(Errand errand) =>
        beaten.TryGetValue(errand.Id, out var last) && last.Level == Level && timeline.Now - last.When < Regroup;

    List<Errand> Errands { get; } = Errand.All();

    /// <summary>A character gives its quests in order. One with a countdown comes before all others.</summary>
    IEnumerable<Errand> OpenErrands => Errands.Where(errand => !errand.IsDone).DistinctBy(errand => errand.Giver)
        .OrderBy(errand => errand.Sheet.timer is null);

    /// <summary>Nothing while the quest has to wait for another quest, another hour or a better rod.</summary>
    Chore? NextChore(Errand errand)
    {
        if (!IsOpen(errand.Map) || IsStillTooHard(errand))
            return null;
        // A quest not yet offered is waited for, except one that hangs on the grove flag, which
        // the player can bring about by walking there.
        if (!errand.IsOffered)
            return errand.Sheet.after == GroveFlag ? new Chore("a stroll in the grove", errand.Map, StrollThroughGrove) : null;
        if (errand.Entry is not { } entry)
            return Visit(errand.Giver, $"taking {errand.Id}");
        if (errand.Sheet.trial is not null)
            return new Chore(errand.Id, errand.Map, () => AttemptTrial(errand));
        // A handover names the recipient first; failing that, the last need's meet does. The
        // recipient must be the giver of some errand, or First throws.
        if ((errand.Sheet.handover?.to ?? errand.Sheet.needs.Select(need => need.meet).LastOrDefault()) is { } recipient)
            return Visit(Errands.First(other => other.Giver.Id == recipient).Giver, $"delivering {errand.Id}");
        if (entry.CanComplete())
            return Visit(errand.Giver, $"handing in {errand.Id}");
        // Needs that cannot be met now yield null and are skipped, so a fish that is not biting
        // does not hold up the quest's other needs.
        return entry.quests.Where(need => !need.Completed(true)).Select(need => Fetch(errand, need)).OfType<Chore>().FirstOrDefault();
    }

    Chore? Visit(CharacterSheet character, string purpose) =>
        Receives(character) ? new Chore(purpose, character.lives.Keys.First(), () => TalkTo(character)) : null;

    /// <summary>Leaves an hour's margin for the way there.</summary>
    static bool Receives(CharacterSheet character)
    {
        float hour = TimeSystem.getTime();
        // Hiding hours take precedence over the working day. Someone hidden from 8 to 20 is
        // visited before 7 or after 20.6.
        if (character.hides is { } hidden)
            return hour < hidden.X - 1 || hour > hidden.Y + 0.6f;
        // Only a day of exactly three entries limits visits; with any other, or none, the
        // character receives at all hours. Work from 9 to 18 leaves the time between 10.5 and 16.
        return character.day is not [_, var atWork, var offDuty] || (hour > atWork.hour + 1.5f && hour < offDuty.hour - 2);
    }

    /// <summary>
    /// For a need of type NONE, itemName holds the world flag set by catching a boss, from which
    /// HuntBoss derives the fish's name.
    /// </summary>
    Chore? Fetch(Errand errand, Quest need) => need.type switch
    {
        Types.ItemType.FISH => AngleFor(errand, need),
        Types.ItemType.ITEM when Items.instance.GetItem(need.itemName)!.type != ItemType.QUEST_ITEM =>
            new Chore($"{need.itemName} for {errand.Id}", errand.Map, () => Gather(need.itemName)),
        Types.ItemType.NONE => HuntBoss(errand, need.itemName),
        _ => null,
    };

    void AttemptTrial(Errand errand)
    {
        for (int attempt = 0; attempt < TriesAtATrial && !errand.IsDone; attempt++)
        {
            RestoreEnergy(atLeast: Avatar.GetEnergy() / 2);
            // Cleared so that the remark below cannot repeat the score of an earlier duel.
            timeline.DuelScore = null;
            TalkTo(errand.Giver, ready: true);
            timeline.Remark($"{(errand.IsDone ? "won" : "lost")} {errand.Id} {timeline.DuelScore}".TrimEnd());
        }
        // Recorded only after the last try fails, so the second attempt follows the first without
        // a wait.
        if (!errand.IsDone)
            beaten[errand.Id] = (Level, timeline.Now);
    }

    void StrollThroughGrove()
    {
        var grove = Stage.All<Cinematic>().First(sequence => sequence.Owner.Name == "Drift on the trail")
            .Owner.Get<Collider>().Bounds.Center;
        WalkTo(grove, reach: 1);
        // If reaching the middle has not set the flag, a second spot a little way off is tried.
        if (!WorldChange.IsSet(GroveFlag))
            WalkTo(grove + new Vector3(-8, 0, 4), reach: 2);
    }

    void Gather(string item)
    {
        RestoreEnergy(atLeast: 20);
        GoAshore();
        LeaveBuilding();
        // Picks the nearest source that the player's tool can work, that yields the item at least
        // half the time and that can be reached on foot.
        var source = Stage.All<ProgressiveAction>()
            .Where(thing => thing.NeedTool() && !thing.waitingToDestroy && thing.NeededTool().level >= thing.miningLevel)
            .Where(thing => thing.drops.drops.Any(drop => drop.itemName == item && drop.chance >= 0.5f))
            .Where(thing => Navigation.Nearest(thing.Owner.Position, 2) is { } beside && CanWalkTo(beside))
            .MinBy(thing => DistanceTo(thing.Owner.Position)) ?? throw play.Failure($"Nothing here yields {item}.");
        // Kept before the tapping, because the source may be gone by the time the player walks
        // back to where it stood.
        var foot = source.Owner.Position;
        WalkTo(foot, reach: 2);
        TapThing(source.Owner);
        play.Within(20, () => !source.Exists() || source.waitingToDestroy);
        play.Wait(2);
        WalkTo(foot, reach: 0.8f);
        play.Wait(1);
    }
}
