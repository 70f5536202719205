/*
 * Passes each hourly check, reset or resynchronise on to the entries of one shared list, skipping
 * those that no longer exist. The set counts as loaded once each living entry reports so, which an
 * empty list does at once.
 */
namespace Tidewick;

/// <summary>The scene's NPC schedules, which the game clock drives hour by hour.</summary>
public class Routines : Component
{
    public List<NpcRoutine> routines = [];

    public static Routines instance => Instance.Find<Routines>(includeInactive: true);

    IEnumerable<NpcRoutine> Living => routines.Where(routine => routine.Exists());

    protected override void OnCreate() => Instance.Set(this);

    public void CheckRoutines()
    {
        foreach (var routine in Living)
            routine.CheckRoutine();
    }

    public void ResetRoutines()
    {
        foreach (var routine in Living)
            routine.ResetRoutine();
    }

    public void Resynchronise()
    {
        foreach (var routine in Living)
            routine.Resynchronise();
    }

    public bool RoutinesLoaded() => Living.All(routine => routine.RoutineLoaded());
}
