namespace Tidewick.Playtest;

/// <summary>
/// A player who finishes the story by pointer and keys alone. It reads the game's state and the quest sheets to decide,
/// and changes nothing except through the controls.
/// </summary>
sealed partial class Campaign(Playthrough play, Timeline timeline)
{
    static readonly TimeSpan Sitting = TimeSpan.FromMinutes(50);
    static readonly TimeSpan LongestStall = TimeSpan.FromMinutes(60);
    const float HoursBetweenSittings = 24;

    string doing = "the tutorial";

    static Player Avatar => Player.instance;
    static int Level => LevelManager.instance.level;
    static Types.Maps Here => Map.instance.map;

    internal static void Run(Arguments arguments)
    {
        using var play = Playthrough.NewGame(arguments.PlayOptions);
        var timeline = new Timeline(play);
        var campaign = new Campaign(play, timeline);
        try
        {
            campaign.PlayTutorial();
            campaign.PlayStory();
        }
        catch (PlaytestException stuck)
        {
            throw new PlaytestException($"Stuck at {timeline.Now:h\\:mm\\:ss} on {campaign.doing}: {stuck.Message}");
        }
        timeline.Judge();
    }

    void PlayTutorial()
    {
        if (WorldChange.IsSet(WorldChange.TutorialDone))
            return;
        play.ChooseCharacter();
        play.FollowTutorial();
        play.Wait(3);
    }

    void PlayStory()
    {
        var satDown = timeline.Now;
        while (Errands.Any(errand => !errand.IsDone))
        {
            Settle();
            if (timeline.SinceProgress > LongestStall)
                throw play.Failure($"Nothing new for an hour. Still open: {string.Join(", ", OpenErrands.Select(open => open.Id))}.");
            if (timeline.Now - satDown > Sitting)
            {
                TakeABreak();
                satDown = timeline.Now;
            }
            LookAfterGear();
            Perform(OpenErrands.Select(NextChore).OfType<Chore>().MinBy(chore => chore.Map != Here) ?? Practice());
        }
        WatchTheEnding();
    }

    void Perform(Chore chore)
    {
        doing = chore.Purpose;
        var began = timeline.Now;
        TravelTo(chore.Map);
        chore.Act();
        Settle();
        play.Wait(0.5f);
        timeline.Spent(chore.Purpose, timeline.Now - began);
    }

    void TakeABreak()
    {
        doing = "coming back the next day";
        play.Restart(HoursBetweenSittings);
        play.CloseCalendar();
        Settle();
    }

    void WatchTheEnding()
    {
        doing = "the ending";
        TakeABreak();
        if (Errands.FirstOrDefault(errand => !errand.IsDone) is { } lost)
            throw play.Failure($"The save has forgotten {lost.Id}.");
    }

    /// <summary>One thing to do, and the map on which to do it.</summary>
    sealed record Chore(string Purpose, Types.Maps Map, Action Act);
}
