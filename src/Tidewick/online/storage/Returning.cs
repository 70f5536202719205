namespace Tidewick;

/// <summary>The marker that exists while the player's own save is being brought back, until the next load ends.</summary>
public class Returning : Component
{
    public static Returning instance => Instance.Get<Returning>();

    public static bool IsReturning => instance.Exists();

    /// <summary>The hour and day at which the player left a friend's island, while the way home lasts.</summary>
    public static (float Hour, int Day)? CarriedClock => IsReturning ? Shared.clock : null;

    static string CurrentSavePath => CloudPaths.SaveFile(Player.GetUserID(), StorageManager.SaveFileName);

    static Statics Shared => Runtime.Slot<Statics>();

    /// <summary>The path of the player's own save in the file store.</summary>
    public static string GetCloudSaveReference()
    {
        var path = Shared.ownSavePath ?? CurrentSavePath;
        Log.Info("=========>" + path);
        return path;
    }

    /// <summary>During a visit the save id and name are the friend's, so the way home is noted before it begins.</summary>
    internal static void RememberOwnSave() => Shared.ownSavePath = CurrentSavePath;

    /// <summary>The own save holds the hour at which the visit began; the clock goes on from the hour it ended.</summary>
    internal static void RememberClock(float hour, int day) => Shared.clock = (hour, day);

    protected override void OnCreate()
    {
        Instance.Set(this);
        Shared.ownSavePath = null;
        if (Fishs.instance.Exists())
            Fishs.instance.ClearAll();
    }

    protected override void OnDestroy() => Shared.clock = null;

    sealed class Statics
    {
        public string? ownSavePath;
        public (float Hour, int Day)? clock;
    }
}
