/*
 * Counts an action's fVariable up to fValue, shows the rest as minutes and seconds, then runs the
 * action and destroys its own object. Build starts a new timer and OnEnable one that was already
 * started; both run CountDown. Since the elapsed time is kept on the action, a new timer for it
 * carries on from there. CronometerManager finds a running timer through specialReference.
 */
namespace Tidewick;

/// <summary>An on-screen countdown in real time. The elapsed time lives in its side effect, which the quest log saves.</summary>
public class Cronometer : Component
{
    public Label cronometerText;
    public SpecialQuestAction? specialReference;
    public bool started;

    protected override void OnEnable()
    {
        CronometerManager.instance.RegisterCronometer(this);
        if (started && specialReference is not null)
            StartRoutine(CountDown(specialReference));
    }

    protected override void OnDestroy()
    {
        if (CronometerManager.instance.Exists())
            CronometerManager.instance.UnregisterCronometer(this);
    }

    public void Build(SpecialQuestAction c)
    {
        specialReference = c;
        started = true;
        ShowRemaining(c);
        StartRoutine(CountDown(c));
    }

    public SpecialQuestAction? GetSpecialReference() => specialReference;

    public static string TimeText(float remainingSeconds)
    {
        // Rounds to whole seconds and stops at zero when time is overrun: 125.4 gives 125, shown
        // as 02:05.
        int seconds = Math.Max(0, Maths.RoundToInt(remainingSeconds));
        return $"{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    IEnumerator<Wait> CountDown(SpecialQuestAction action)
    {
        int shownSecond = 0;
        while (action.fVariable < action.fValue)
        {
            // Skipping every other frame halves the pace while the player reads.
            if (OpenScreens.Dialogue)
                yield return Wait.Frame;

            action.fVariable += Clock.UnscaledDelta;
            int second = Maths.RoundToInt(action.fVariable);
            // The label is rewritten only when the rounded second changes, not on each frame.
            if (second != shownSecond)
            {
                shownSecond = second;
                ShowRemaining(action);
            }
            yield return Wait.Frame;
        }

        // The elapsed time is cleared only after the action has run, so that the same action can
        // be counted again from zero.
        action.DoAction();
        action.fVariable = 0;
        Owner.Destroy();
    }

    void ShowRemaining(SpecialQuestAction action) => cronometerText.Text = TimeText(action.fValue - action.fVariable);
}
