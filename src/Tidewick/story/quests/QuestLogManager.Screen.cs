/*
 * Shows the quest log and the button effects that announce a new quest. UpdateQuestLog clears the
 * rows and starts a coroutine that adds one each frame, keeping them in obj for removal. Building
 * rows also switches the button's effects off.
 */
namespace Tidewick;

public partial class QuestLogManager
{
    const string AttentionState = "Play";

    public SceneObject screen;
    public Animator animator;
    public Animator btnAnimator;
    public Animator btnJumpAnimator;
    public SceneObject btnQuestRotateEffect;
    public SceneObject content;
    public QuestLogItemView itemBase;
    public SceneObject dontHasQuestObj;
    public List<SceneObject> obj = [];

    Routine? rowBuild;

    public void Show()
    {
        // The screen must be active before the rows are built, because BuildRows stops as soon as
        // it finds it inactive.
        screen.SetActive(true);
        UpdateQuestLog();
        OpenScreens.CloseConstructionTray(byCommand: true);
    }

    /// <summary>
    /// Plays the closing animation only; the rows and the screen remain until FullHide.
    /// </summary>
    public void Hide() => animator.Play("Dispose", 0);

    public void FullHide()
    {
        RemoveRows();
        screen.SetActive(false);
    }

    public void UpdateQuestLog()
    {
        // A build still running would go on adding its rows to those of the new one.
        StopRoutine(rowBuild);
        RemoveRows();
        rowBuild = StartRoutine(BuildRows());
    }

    public void NewQuestAnimation() => StartRoutine(ShowNewQuestPopUp());

    public IEnumerator<Wait> ShowNewQuestPopUp()
    {
        yield return Wait.While(() => OpenScreens.Dialogue);

        // A quest taken and handed in within one conversation leaves nothing new in the log to announce.
        if (!HasActiveQuest())
            yield break;
        btnAnimator.Enabled = true;
        btnJumpAnimator.Enabled = true;
        btnJumpAnimator.Play(AttentionState, 0);
        btnQuestRotateEffect.SetActive(true);
    }

    public IEnumerator<Wait> DisableImportantAnimator()
    {
        if (btnAnimator.Enabled)
            btnAnimator.Play(AttentionState, 1);
        // Waits a frame before disabling the animator, so that the state started above can be
        // applied first.
        yield return Wait.Frame;
        btnAnimator.Enabled = false;
        btnQuestRotateEffect.SetActive(false);
    }

    IEnumerator<Wait> BuildRows()
    {
        StartRoutine(DisableImportantAnimator());
        dontHasQuestObj.SetActive(questLogs.Count == 0);
        // The loop spans several frames, and a quest added or removed meanwhile would break a loop
        // over the list itself.
        foreach (var entry in questLogs.ToArray())
        {
            if (!screen.ActiveSelf)
                yield break;

            var row = Stage.Copy(itemBase, content);
            row.Build(entry);
            obj.Add(row.Owner);
            yield return Wait.Frame;
        }
    }

    void RemoveRows()
    {
        foreach (var row in obj)
            row.Destroy();
        obj.Clear();
    }
}
