/*
 * Runs a spin as a routine that starts the period, locks the buttons, draws a prize not yet won,
 * turns the wheel to it, and only then pays it and frees the buttons. SpinButton calls Spin when
 * it spends a charge. A watched video comes back through RewardSpin, which returns to the video
 * button to spend its charge the same way.
 */
namespace Tidewick;

public sealed partial class RouletteManager
{
    const float ExtraDegrees = 6 * 360;
    const float FastestStep = 0.005f;
    const float SlowestStep = 0.0001f;
    const float SlowdownPerSecond = 0.25f / 1.9655f;
    const float DegreesPerTick = 30;
    const float TickOffset = 12.5f;

    public SceneObject rotatePoint;
    public Button exitButton;
    public Animator pointerAnimator;

    public void Spin()
    {
        StartRoutine(SpinToPrize());
        UpdateLayouts();
    }

    public void RewardSpin()
    {
        // The back key can close the wheel behind the video, and opening it in mid-spin would hide the prize unpaid.
        if (!IsOpen())
            Show();
        spinButtons[VideoButton].ProcessWatchSpin();
    }

    IEnumerator<Wait> SpinToPrize()
    {
        locked = true;
        // The wait lets SpendCharge take the charge and refresh its button first. That refresh,
        // like the UpdateLayouts below, would enable a button that was locked before it.
        yield return Wait.Frame;
        UpdateLayouts();
        exitButton.Interactable = false;
        foreach (var button in spinButtons)
            button.LockButton();

        RouletteSlotSettings prize;
        // Ends only if some prize is still unwon, which SpinButton.CanSpin checks before a spin is
        // paid for or a video shown.
        while ((prize = Dice.Pick(rouletteSlots)).alreadyGet)
            yield return Wait.Frame;
        prize.alreadyGet = true;
        yield return Wait.For(TurnTo(prize.rotation + ExtraDegrees));

        prize.slot.Process();
        exitButton.Interactable = true;
        foreach (var button in spinButtons)
            button.UpdateButton();
    }

    IEnumerator<Wait> TurnTo(float target)
    {
        var start = rotatePoint.LocalAngles;
        var lastTick = start.Z;
        var thirdTime = 0f;
        for (var time = 0f; time < 1;)
        {
            thirdTime += Clock.FixedDelta * SlowdownPerSecond;
            // The step is added once a frame and starts at no more than 0.005, so a turn takes at
            // least 200 frames.
            time += Maths.Lerp(FastestStep, SlowestStep, thirdTime);
            var angle = rotatePoint.LocalAngles.Z;
            // With lastTick at 0, a rising angle ticks at 42.5, since 42.5 - 12.5 = 30.
            if (MathF.Abs(angle - TickOffset - lastTick) >= DegreesPerTick)
            {
                lastTick = angle;
                pointerAnimator.Play("Play", 0);
            }
            rotatePoint.LocalAngles = start.WithZ(Maths.Lerp(start.Z, target, time));
            yield return Wait.Frame;
        }
    }
}
