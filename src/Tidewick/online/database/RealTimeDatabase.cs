namespace Tidewick;

/// <summary>
/// The game's one gateway to the cloud database. An operation that finds the back end not ready starts it and does nothing
/// else; writes are sent and not awaited; a failed read is logged.
/// </summary>
public partial class RealTimeDatabase : Component
{
    const string ReadFailed = "failed...";
    const string QueryFailed = "Erro ao executar a consulta: ";

    public bool updatingBannedList;

    public static RealTimeDatabase instance => Instance.Find<RealTimeDatabase>();

    [NotCopied] public DatabaseReference? reference { get; private set; }

    /// <summary>The root, or null while the back end is not ready.</summary>
    DatabaseReference? Root => CloudBackendManager.EnsureReady() ? reference : null;

    /// <summary>The root for the operations that a banned player loses.</summary>
    DatabaseReference? RootUnlessBanned => Root is { } root && !SocialScreenManager.IsBanned() ? root : null;

    public void InitializeDatabase()
    {
        try
        {
            var database = CloudBackendManager.instance.app.Database;
            reference = database.Root;
            database.PersistenceEnabled = false;
            StartRoutine(WaitingToGetValues());
        }
        catch (Exception fault)
        {
            Log.Caught(fault, "opening the cloud database");
        }
    }

    public void GetBannedPlayers()
    {
        if (updatingBannedList || Root is not { } root)
            return;
        updatingBannedList = true;
        root.Child(CloudPaths.Banned).Read(read =>
        {
            if (read.Succeeded)
                SocialScreenManager.Ban(read.Value.Children.SelectMany(ban => IdsOf(ban.Name)));
            else
                Log.Error(ReadFailed);
            updatingBannedList = false;
        });
    }

    /// <summary>For the administrator. The key is a user id and a device id joined by "|".</summary>
    public void BanPlayer(string playerLocalAndGlobalUID, string pName)
    {
        if (At(Root, CloudPaths.Banned, playerLocalAndGlobalUID) is not { } ban)
            return;
        ban.Set(pName);
        SocialScreenManager.Ban(IdsOf(playerLocalAndGlobalUID).Take(2));
    }

    /// <summary>For the administrator.</summary>
    public void UnbanPlayer(string playerLocalAndGlobalUID, string pName = "")
    {
        if (At(Root, CloudPaths.Banned, playerLocalAndGlobalUID) is not { } ban)
            return;
        ban.Remove();
        SocialScreenManager.Unban(IdsOf(playerLocalAndGlobalUID).Take(2));
    }

    protected override void OnCreate() => Instance.Set(this);

    static string[] IdsOf(string banKey) => banKey.Split('|');

    /// <summary>The node that has one level for each name. An empty name would point at the level above, so it gives null.</summary>
    static DatabaseReference? At(DatabaseReference? root, params string[] names) =>
        names.Any(string.IsNullOrEmpty) ? null : root?.Under(names);

    /// <summary>An answer to a read that logs a failure and passes on only a success.</summary>
    static Action<CloudResult<DataSnapshot>> Query(Action<DataSnapshot> completed, Action? failed = null) => read =>
    {
        if (read.Succeeded)
        {
            completed(read.Value);
            return;
        }
        Log.Error(QueryFailed + read.Error);
        failed?.Invoke();
    };

    IEnumerator<Wait> WaitingToGetValues()
    {
        yield return Wait.While(() => LoadScreenManager.instance.Exists() && LoadScreenManager.instance.screen.ActiveSelf);
        GetBannedPlayers();
        yield return Wait.Frame;
        yield return Wait.While(() => updatingBannedList);
        if (NewsScreenManager.instance.Exists())
            NewsScreenManager.instance.CheckNews();
    }
}
