/*
 * Draws one day of the calendar and carries out its claim. Build binds the cell to a DailyReward
 * and draws it, with CheckState switching the parts that depend on the state. Claim grants the
 * reward, marks the day collected and ends in the manager's CheckTime.
 */
using State = Tidewick.DailyRewardManager.DailyRewardState;

namespace Tidewick;

/// <summary>One cell of the daily reward calendar.</summary>
public sealed class DayView : Component
{
    /// <summary>
    /// The same object that the manager holds in rewards, so a state written here is the one that
    /// gets saved.
    /// </summary>
    public DailyRewardManager.DailyReward reference;
    public Image itemImage;
    public Label dayText;
    public Label dayNumber;
    public Label dayRewardText;
    public SceneObject rotateEffect;
    public SceneObject setaObj;
    public SceneObject claimedState;
    public SceneObject forgotState;
    public Button claimWithVideoButton;
    public Button claimButton;
    public Image bg;
    public Image dividedBG;
    public Image divided;

    bool IsAvailable => reference.state == State.AVAILABLE_TO_COLLECT;

    public void Build(DailyRewardManager.DailyReward dailyReward)
    {
        reference = dailyReward;
        CheckState();
        var calendar = DailyRewardManager.instance;
        foreach (var button in (Button[])[claimWithVideoButton, claimButton])
        {
            button.Interactable = IsAvailable;
            button.Image!.Sprite = calendar.claimButton[IsAvailable ? 0 : 1];
        }

        var reward = reference.reward;
        itemImage.Sprite = reward.GetItemSprite();
        dayNumber.Text = $"{reference.day + 1}";
        dayText.Text = $"{Localisation.Translate("DAY")} {dayNumber.Text}";
        dayRewardText.Text = $"{reward.quantity} {Localisation.Translate("Item/" + reward.GetItemShowName())}";
        // Nothing here puts the ordinary sprites back, so a cell must stay with the day it was
        // first built for.
        if (reference.isSpecial)
        {
            bg.Sprite = calendar.bg[1];
            dividedBG.Sprite = calendar.dividedBG[1];
            divided.Sprite = calendar.divided[1];
        }
    }

    public void Rebuild() => Build(reference);

    public void SetState(State state)
    {
        reference.state = state;
        Rebuild();
    }

    public void CheckState()
    {
        claimButton.Owner.SetActive(IsAvailable && Global.instance.removeAds);
        claimWithVideoButton.Owner.SetActive(IsAvailable && !Global.instance.removeAds);
        rotateEffect.SetActive(IsAvailable);
        setaObj.SetActive(IsAvailable);
        itemImage.Owner.Get<Animator>().Enabled = IsAvailable;
        claimedState.SetActive(reference.state == State.COLLECTED);
        forgotState.SetActive(reference.state == State.MISSED);
    }

    public void Claim()
    {
        // Claiming day 0 sets the start of the count: claimed at 15:00, it makes day 1 available
        // from 15:00 the next day. Later claims leave the date alone, so the days don't drift.
        if (!DailyRewardManager.HasStarted || reference.day == 0)
            Global.instance.firstRewardClaim = Clock.Now;

        // Marked before the grant: some rewards force a save, which must not hold the reward and an open day at once.
        reference.state = State.COLLECTED;
        reference.reward.Process();
        // Process may have led to this cell being destroyed. The state is already set, so only the
        // redraw is skipped.
        if (this.Exists())
            SetState(State.COLLECTED);
        // Brings the countdown and the effect up to date at once instead of at the next repeat.
        DailyRewardManager.instance.CheckTime();
    }

    /// <summary>
    /// Claim is passed as the callback, so this call itself grants nothing.
    /// </summary>
    public void WatchToClaim() => AdsManager.instance.ShowReward(Claim, $"watch_daily_reward_{reference.day}");

    public void DestroyAnimator() => Owner.Get<Animator>().Destroy();
}
