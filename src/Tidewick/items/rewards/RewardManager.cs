/*
 * Shows rewards one after another. Show opens the popup, or puts the reward at the end of the
 * queue while the popup or the level-up screen is up, and OnUpdate takes the oldest one out once
 * both are closed. A popup can be dismissed by input only after CanHide was called for it, since
 * Hide clears that permission again. Granting is left to Reward; only the container overload
 * starts a grant.
 */
namespace Tidewick;

/// <summary>The reward popup. It shows one reward at a time and queues the rest.</summary>
public sealed class RewardManager : Component
{
    const int FramesBetweenQueueChecks = 10;

    public SceneObject screen;
    public RewardView rewardView;
    public Dictionary<string, Sprite?> specialPictures = [];
    public List<Reward> queue = [];
    public bool canHide;
    int closedOnFrame = -1;

    public static RewardManager instance => Instance.Get<RewardManager>();

    bool IsBusy => screen.ActiveSelf || LevelUpScreenManager.instance.screen.ActiveSelf;

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (canHide && Input.AnyHeld)
            Hide();
        // Checked on frames 10, 20, 30 and so on. Hide comes first, so a popup closed on such a
        // frame can give way to the next one at once.
        if (Clock.FrameCount % FramesBetweenQueueChecks == 0 && queue.Count > 0 && !IsBusy)
        {
            var next = queue[0];
            // Taken out before Show, which may queue a reward itself; left in, it would be shown
            // again.
            queue.RemoveAt(0);
            Show(next);
        }
    }

    public void Show(Reward reward)
    {
        if (reward.itemName is not ("CapsuleDay" or "CapsuleNight"))
            OpenOrQueue(reward);
        // Plays on every call, even for the capsules, which get no popup.
        SoundManager.PlayAudio("reward_sound");
    }

    /// <summary>
    /// Process grants the rolled reward and leads back to the other Show if the item was added.
    /// </summary>
    public void Show(ContainerItem container) =>
        new Reward
        {
            type = container.type,
            itemName = container.itemName,
            quantity = Dice.Range(container.minQuantity, container.maxQuantity),
        }.Process();

    public void Hide()
    {
        canHide = false;
        screen.SetActive(false);
        closedOnFrame = Clock.FrameCount;
    }

    /// <summary>The popup closed in this frame, maybe to the very press that others look at after it.</summary>
    public bool ClosedThisFrame => closedOnFrame == Clock.FrameCount;

    public void CanHide() => canHide = true;

    void OpenOrQueue(Reward reward)
    {
        if (IsBusy)
        {
            queue.Add(reward);
            return;
        }
        screen.SetActive(true);
        rewardView.Build(reward);
        MainScreenManager.instance.CloseTray();
    }
}
