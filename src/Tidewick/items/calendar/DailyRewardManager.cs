/*
 * Decides which day of the reward calendar can be claimed, and saves and loads the states of the
 * days. CheckTime repeats every 60 seconds from OnStart: it moves the states on by the whole days
 * elapsed since the first claim, then sets the countdown and the reward effect. The count rests on
 * firstRewardClaim in Global, which load and save carry from and to the preferences. While loaded
 * is false save writes nothing, so unread progress is not overwritten.
 */
namespace Tidewick;

/// <summary>The daily reward calendar. It starts with the first claim and runs through its days once.</summary>
public sealed partial class DailyRewardManager : SaveLoad
{
    const string FirstClaimKey = "first_reward_claim";
    const string StatesKey = "daily_reward_data";
    const float SecondsBetweenChecks = 60;
    const float SecondsBeforeOpening = 3;

    public enum DailyRewardState
    {
        AVAILABLE_TO_COLLECT,
        COLLECTED,
        MISSED,
        LOCKED,
    }

    /// <summary>One day of the calendar, counted from 0.</summary>
    public sealed class DailyReward
    {
        public int day;
        public DailyRewardState state = DailyRewardState.LOCKED;
        public Reward reward;
        public bool isSpecial;
    }

    public DailyReward[] rewards = [];
    public Label rewardRemainTime;
    public SceneObject rewardEffectObj;
    public Animator rewardEffectAnimator;
    public bool _disableOnVisiting = true;

    public static DailyRewardManager instance => Instance.Find<DailyRewardManager>(includeInactive: true);

    /// <summary>
    /// DateTime.MinValue stands for no claim yet. CheckTime then leaves the states alone, so what
    /// can be claimed comes from the designer's or loaded states.
    /// </summary>
    public static bool HasStarted => Global.instance.firstRewardClaim != DateTime.MinValue;

    static TimeSpan Elapsed => Clock.Now - Global.instance.firstRewardClaim;

    bool IsSwitchedOff => _disableOnVisiting && Visiting.IsVisiting;

    protected override void OnCreate()
    {
        Instance.Set(this);
        if (IsSwitchedOff)
            Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        if (IsSwitchedOff)
            return;
        base.OnStart();
        CallRepeating(0, SecondsBetweenChecks, CheckTime);
        if (ShouldOffer())
            CallAfter(SecondsBeforeOpening, TryToShow);
    }

    public void TryToShow()
    {
        // Asked again because seconds have passed since OnStart asked: a cinematic may have begun,
        // or the reward may be gone.
        if (ShouldOffer())
            Show();
    }

    public bool HasRewardToClaim() => rewards.Any(day => day.state == DailyRewardState.AVAILABLE_TO_COLLECT);

    public void CheckTime()
    {
        var elapsed = Elapsed;
        if (HasStarted)
            AdvanceDays(elapsed.Days);

        var claimable = HasRewardToClaim();
        // Runs to the next full day after the first claim, not to midnight: 1 day 5 h 30 min
        // elapsed leaves 2 days less that, shown as "18h 30m".
        var left = TimeSpan.FromDays(elapsed.Days + 1) - elapsed;
        rewardRemainTime.Text = $"{(int)left.TotalHours}h {left.Minutes}m";
        rewardRemainTime.Owner.Parent!.SetActive(!claimable);
        rewardEffectObj.SetActive(claimable);
        rewardEffectAnimator.Enabled = claimable;
    }

    public override void save()
    {
        if (!loaded)
            return;
        SecurePrefs.set(FirstClaimKey, SaveText.DateWord(Global.instance.firstRewardClaim));
        var text = SaveText.Kept(StatesKey);
        var record = new SaveText.RecordWriter(text);
        foreach (var day in rewards)
        {
            // The state is stored by its enum name, so renaming a member makes older saves of it
            // unreadable, while reordering the members does not.
            record.Add(day.state.ToString());
            record.End();
        }
        SecurePrefs.set(StatesKey, text);
    }

    public override void load()
    {
        if (SecurePrefs.hasKey(FirstClaimKey) && SaveText.TryParseDate(SecurePrefs.getString(FirstClaimKey, ""), out var firstClaim))
            Global.instance.firstRewardClaim = firstClaim;
        // A piece that is no state's name, a number among them, leaves the designer's state.
        foreach (var (day, state) in SavedRecords.ReadInPlace(StatesKey, SecurePrefs.getString(StatesKey, ""), rewards, "day",
            record => record.Name<DailyRewardState>(0)))
            day.state = state;
        loaded = true;
    }

    bool ShouldOffer() => !CinematicSystem.instance.IsOnCinematic() && HasRewardToClaim();

    void AdvanceDays(int today)
    {
        var changed = false;
        foreach (var day in rewards)
        {
            var state = StateOn(today, day);
            changed |= state != day.state;
            day.state = state;
        }
        if (changed)
            UpdateAllInstantiatedDayViews();
    }

    /// <summary>
    /// The order of the arms matters. With today 2, an unclaimed day 1 is missed, day 2 is
    /// available and day 3 is locked. The lock is tested before MISSED, so when the count restarts,
    /// missed days that lie ahead again become locked.
    /// </summary>
    static DailyRewardState StateOn(int today, DailyReward day) => day.state switch
    {
        DailyRewardState.COLLECTED => DailyRewardState.COLLECTED,
        _ when day.day > today => DailyRewardState.LOCKED,
        DailyRewardState.MISSED => DailyRewardState.MISSED,
        _ => day.day == today ? DailyRewardState.AVAILABLE_TO_COLLECT : DailyRewardState.MISSED,
    };
}
