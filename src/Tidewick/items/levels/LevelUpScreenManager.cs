/*
 * Opens the level-up screen when no other screen or tutorial is in the way, and closes it on
 * input. Show starts a waiting routine unless one is already pending. The routine reads the level
 * after the wait, so several levels gained meanwhile share one showing. Once the screen is up,
 * OnUpdate starts the hide animation.
 */
namespace Tidewick;

/// <summary>The level-up screen. It waits until no other screen is in the way.</summary>
public sealed class LevelUpScreenManager : Component
{
    public SceneObject screen;
    public Skeleton maleSkeleton;
    public Skeleton femaleSkeleton;
    public Animator animator;
    public Label levelText;
    public bool hiding;
    public bool enqueued;

    public static LevelUpScreenManager instance => Instance.Find<LevelUpScreenManager>(includeInactive: true);

    static bool IsCovered =>
        RewardManager.instance.screen.ActiveSelf || MsgInfoManager.IsShow || MsgManager.instance.screen.ActiveSelf;

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        // Input counts only in the Loop state with nothing on top, so a press during the opening
        // animation does nothing unless it is still held when the loop begins.
        if (!screen.ActiveSelf || hiding || IsCovered || !animator.IsIn("Loop") || !Input.AnyHeld)
            return;
        // Keeps the hide animation from being started again each frame while the input is held.
        hiding = true;
        Hide();
    }

    public void Show()
    {
        // During a challenge the request is dropped, not postponed.
        if (!enqueued && !(ChallengeManager.instance.Exists() && ChallengeManager.instance.inChallenge))
            StartRoutine(ShowWhenFree());
    }

    public void Hide() => animator.Play("Hide");

    IEnumerator<Wait> ShowWhenFree()
    {
        enqueued = true;
        yield return Wait.While(() => Player.instance.IsSomeScreenActive() || CinematicSystem.instance.IsTutorial());
        CloseOtherScreens();
        screen.SetActive(true);
        animator.Play("Show");
        MainScreenManager.instance.CloseTray();
        levelText.Text = $"{LevelManager.instance.level}";
        maleSkeleton.Owner.SetActive(Player.instance.genre == Types.Genre.MALE);
        femaleSkeleton.Owner.SetActive(Player.instance.genre == Types.Genre.FEMALE);
        Player.instance.Stop();
        SoundManager.PlayAudio("level_up_sound");
        // Cleared only after the screen is filled; from here on another level gain can queue a new
        // showing.
        enqueued = false;
    }

    static void CloseOtherScreens()
    {
        if (QuestLogManager.instance.screen.ActiveSelf)
            QuestLogManager.instance.Hide();
        if (RewardManager.instance.screen.ActiveSelf)
            RewardManager.instance.Hide();
        if (ConfigScreenManager.instance.screen.ActiveSelf)
            ConfigScreenManager.instance.Hide();
    }
}
