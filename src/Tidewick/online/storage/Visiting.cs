namespace Tidewick;

/// <summary>The marker that exists while a friend's island is shown.</summary>
public class Visiting : Component
{
    public SocialPlayer? _mySocialPlayer;

    public static Visiting instance => Instance.Get<Visiting>();

    public static bool IsVisiting => instance.Exists();

    /// <summary>The record of the visited save.</summary>
    public static SocialPlayer? CurrentPlayer => IsVisiting ? instance._mySocialPlayer : null;

    protected override void OnCreate()
    {
        var earlier = instance;
        Instance.Set(this);
        if (earlier.Exists())
            earlier.Owner.DestroyNow();
        if (SocialScreenManager.instance.Exists())
            _mySocialPlayer = SocialScreenManager.instance.lastVisitingPlayer;
        if (Fishs.instance.Exists())
            Fishs.instance.ClearAll();
    }
}
