namespace Tidewick;

/// <summary>Makes the on-screen countdowns and keeps the list of those that run.</summary>
public class CronometerManager : Component
{
    public Cronometer cronometer;
    public SceneObject cronometerContent;
    public List<Cronometer> cronometers = [];

    /// <summary>Lies under the menus, and is lifted over a battle, where the time left matters most.</summary>
    public Canvas canvas;

    public int normalOrder;
    public int battleOrder;

    public static CronometerManager instance => Instance.Find<CronometerManager>(includeInactive: true);

    protected override void OnUpdate() => canvas.Order = OpenScreens.Battle ? battleOrder : normalOrder;

    public void InstantiateCronometer(SpecialQuestAction s) => InstantiateCronometerWithReturn(s);

    /// <summary>The timer of a side effect; one that already runs is not made twice.</summary>
    public Cronometer InstantiateCronometerWithReturn(SpecialQuestAction s)
    {
        if (TimerOf(s) is { } running)
            return running;

        var timer = Stage.Copy(cronometer, cronometerContent);
        RegisterCronometer(timer);
        timer.Build(s);
        return timer;
    }

    public Cronometer? GetLastInstantiated() => cronometers.LastOrDefault();

    public void ForceStop(SpecialQuestAction s)
    {
        if (TimerOf(s) is not { } timer)
            return;

        timer.StopAllRoutines();
        timer.Owner.Destroy();
    }

    public void RegisterCronometer(Cronometer c)
    {
        if (!cronometers.Contains(c))
            cronometers.Add(c);
    }

    public void UnregisterCronometer(Cronometer c) => cronometers.Remove(c);

    Cronometer? TimerOf(SpecialQuestAction action) => cronometers.Find(timer => timer.Exists() && timer.specialReference == action);
}
