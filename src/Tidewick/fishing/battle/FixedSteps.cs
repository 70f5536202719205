namespace Tidewick;

/// <summary>Turns real time into fixed steps, so that smoothing goes on at the same pace while the game is paused.</summary>
struct FixedSteps
{
    const float StepSeconds = 0.02f;

    float fixedTime;

    /// <returns>How many steps fall due in this frame.</returns>
    public int Advance()
    {
        var steps = 0;
        for (fixedTime += Clock.UnscaledDelta; fixedTime > StepSeconds; fixedTime -= StepSeconds)
            steps++;
        return steps;
    }
}
