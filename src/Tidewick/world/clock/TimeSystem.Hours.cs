namespace Tidewick;

public sealed partial class TimeSystem
{
    public List<TimeConditionController> timeConditionControllers = [];
    public List<DayNightSound> dayNightSoundsControllers = [];

    /// <summary>The rounded hour that was last struck.</summary>
    public new int lastTime = -1;
    public bool firstRoutineUpdate = true;

    Routine? upLoop;
    Routine? upLoop2;

    public void UpdateTimeConditionControllers() =>
        RestartPass(ref upLoop, timeConditionControllers, condition => condition.CheckCondition());

    public void UpdateDayNightSounds() => RestartPass(ref upLoop2, dayNightSoundsControllers, sound => sound.Check());

    static IEnumerator<Wait> VisitOnePerFrame<T>(List<T> listeners, Action<T> visit) where T : Component
    {
        for (var index = 0; index < listeners.Count; index++)
        {
            if (listeners[index].Exists())
                visit(listeners[index]);
            yield return Wait.Frame;
        }
    }

    void RestartPass<T>(ref Routine? pass, List<T> listeners, Action<T> visit) where T : Component
    {
        StopRoutine(pass);
        pass = StartRoutine(VisitOnePerFrame(listeners, visit));
    }

    void StrikeHour(int hour)
    {
        UpdateTimeConditionControllers();
        UpdateDayNightSounds();
        if (OfferManager.instance.Exists())
            OfferManager.instance.CheckOffers();

        if (!firstRoutineUpdate && Routines.instance.Exists())
            DriveRoutines(hour);

        firstRoutineUpdate = false;
        lastTime = hour;
    }

    /// <summary>
    /// A new day clears what the NPCs have done. A clock that jumps into the next day, over midnight or onto it, would
    /// never strike 0, so it puts them where the new hour says instead; a jump within the day changes no schedule.
    /// </summary>
    void DriveRoutines(int hour)
    {
        // The rounded hour runs up to 24 before it turns 0.
        var struckInTurn = hour == (lastTime == 24 ? 0 : lastTime + 1);
        var newDay = hour < lastTime;
        if (newDay && struckInTurn)
            Routines.instance.ResetRoutines();
        else if (newDay)
            Routines.instance.Resynchronise();
        Routines.instance.CheckRoutines();
    }
}
