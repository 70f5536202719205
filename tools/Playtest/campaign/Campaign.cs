namespace Tidewick.Playtest;

/// <summary>
/// A player who finishes the story by pointer and keys alone. It reads the game's state and the quest sheets to decide,
/// and changes nothing except through the controls.
/// </summary>
sealed partial class Campaign(Playthrough play, Timeline timeline, Angler angler)
{
    static readonly TimeSpan Sitting = TimeSpan.FromMinutes(50);
    static readonly TimeSpan LongestStall = TimeSpan.FromMinutes(60);
    const float HoursBetweenSittings = 24;
    const int QuestsInTheStory = 30;

    /// <summary>Experience flies to its bar, so a level-up can open this long after the catch that earned it.</summary>
    const float ExperienceFlightSeconds = 3;

    /// <summary>Early enough for the save to lie in the past of any other playthrough that opens it.</summary>
    static readonly DateTime FirstSitting = PlayOptions.FirstMorning.AddDays(-14);

    /// <summary>The exams give the first two, and the last duel the last.</summary>
    static readonly string[] Cards = ["FIFCard", "FIFCardD", "FIFCardC", "FIFCardB", "FIFCardA", "FIFCardS", "FIFCardSS"];

    string doing = "the tutorial";

    static Player Avatar => Player.instance;
    static int Level => LevelManager.instance.level;
    static Types.Maps Here => Map.instance.map;

    internal static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions with { StartTime = FirstSitting };
        if (Directory.Exists(options.DataPath) && Directory.EnumerateFileSystemEntries(options.DataPath).Any())
            throw new PlaytestException($"The campaign starts from nothing, but {options.DataPath} is not empty.");

        using var play = Playthrough.NewGame(options);
        var timeline = new Timeline(play);
        var campaign = new Campaign(play, timeline, Angler.Named(arguments.Text("player"), options.Seed));
        if (arguments.Text("bronze") is { } fights)
            campaign.FightBronze(int.Parse(fights));
        else
            campaign.Play(stop: arguments.Text("until"), judgePace: arguments.Text("pace") != "print");
    }

    /// <param name="stop">A line of the timeline after which to quit, leaving the save as it is.</param>
    /// <param name="judgePace">Whether a missed goal of the pace fails the run, or is only printed.</param>
    void Play(string? stop, bool judgePace)
    {
        try
        {
            bool Stopped() => stop is not null && timeline.Has(stop);
            PlayTutorial();
            PlayStory(until: () => Errands.All(errand => errand.IsDone) || Stopped());
            if (stop is null)
                CheckTheSave();
            if (!Stopped())
                PlayAfterStory(until: Stopped);
        }
        catch (PlaytestException stuck)
        {
            throw new PlaytestException($"Stuck at {timeline.Now:h\\:mm\\:ss} on {doing}: {stuck.Message}");
        }
        if (stop is null)
            timeline.Judge(angler.Goals, failOnMiss: judgePace);
        else if (timeline.Has(stop))
            play.Runtime.Quit();
        else
            throw new PlaytestException($"The story and what follows it ended without '{stop}'.");
    }

    void PlayTutorial()
    {
        play.ChooseCharacter();
        play.FollowTutorial();
        play.Wait(3);
    }

    void PlayStory(Func<bool> until)
    {
        var satDown = timeline.Now;
        for (Settle(); !until(); Settle())
        {
            if (timeline.SinceProgress > LongestStall)
                throw play.Failure($"Nothing new for an hour. Open: {string.Join(", ", OpenErrands.Select(open => open.Id))}.");
            if (timeline.Now - satDown > Sitting)
            {
                TakeABreak();
                satDown = timeline.Now;
            }
            LookAfterGear();
            Perform(OpenErrands.Select(NextChore).OfType<Chore>().MinBy(chore => chore.Map != Here) ?? Practice());
        }
    }

    void Perform(Chore chore)
    {
        doing = chore.Purpose;
        var began = timeline.Now;
        TravelTo(chore.Map);
        chore.Act();
        Settle();
        play.Wait(ExperienceFlightSeconds);
        timeline.Spent(chore.Purpose, began);
    }

    void TakeABreak()
    {
        doing = "coming back the next day";
        play.Restart(HoursBetweenSittings);
        play.CloseCalendar();
        Settle();
    }

    /// <summary>Looks for every feat of the story in what a fresh start loads.</summary>
    void CheckTheSave()
    {
        TakeABreak();
        doing = "the finished save";
        (string Feat, bool Kept)[] feats =
        [
            ("the tutorial", WorldChange.IsSet(WorldChange.TutorialDone)),
            ($"{QuestsInTheStory} quests", Errands.Count(errand => errand.IsDone) == QuestsInTheStory),
            ("an empty quest log", QuestLogManager.instance.questLogs.Count == 0),
            .. Cards.Select(card => (card, Items.instance.GetItem(card)!.globalCount == 1)),
            .. GameStart.PlayedMaps.Select(map => ($"{map.Kind}", timeline.Has($"reached {map.Kind}") && IsOpen(map.Kind))),
            .. Fishs.instance.fishs.Where(species => species.rarity == Types.Rarity.BOSS).Select(boss => (boss.name, boss.wins > 0)),
        ];
        if (feats.Any(feat => !feat.Kept))
            throw play.Failure($"It lacks {string.Join(", ", feats.Where(feat => !feat.Kept).Select(feat => feat.Feat))}.");
        timeline.Remark($"after a restart the save holds {string.Join(", ", feats.Select(feat => feat.Feat))}");
    }

    /// <summary>One thing to do, and the map on which to do it.</summary>
    sealed record Chore(string Purpose, Types.Maps Map, Action Act);
}
