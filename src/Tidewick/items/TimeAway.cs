namespace Tidewick;

/// <summary>Hands the time that the game was closed to each timer once a run, however often its scene is loaded.</summary>
static class TimeAway
{
    sealed class Claims : HashSet<Type>;

    public static float ClaimSeconds<TTimer>() =>
        Runtime.Slot<Claims>().Add(typeof(TTimer)) ? (float)Global.instance.differenceDate.TotalSeconds : 0;
}
