namespace Tidewick;

/// <summary>Starts the cloud back end, and is the one gate for analytics events.</summary>
public class CloudBackendManager : Component
{
    const string Ok = "OK";
    const string Fail = "FAIL";

    public bool backendInitialized;

    /// <summary>The outcome of a start-up that the next update has to handle; empty when there is none.</summary>
    public string process = "";

    [NotCopied] public ICloudApp app;

    bool starting;

    /// <summary>Started, with the database and the file store set up on the main thread.</summary>
    public bool IsReady => backendInitialized && !starting;

    public bool IsStarting => starting;

    public static CloudBackendManager instance => Instance.Find<CloudBackendManager>(includeInactive: true);

    static ICloudBackend Backend => Runtime.Service<ICloudBackend>();

    /// <summary>Whether a cloud operation may go ahead. When it may not, the back end is started for the next one.</summary>
    public static bool EnsureReady()
    {
        var manager = instance;
        if (!manager.Exists())
            return false;
        manager.InitializeBackend();
        return manager.backendInitialized;
    }

    /// <summary>An event is lost before the back end is ready, and without the player's consent.</summary>
    public static void LogEvent(string e)
    {
        if (!EnsureReady() || !Global.instance.Exists() || !Global.instance.consentWithDataCollection)
            return;
        Backend.LogEvent(e);
        Log.Error("LogEvent: " + e);
    }

    public void InitializeBackend()
    {
        if (backendInitialized || starting || !Global.instance.Exists() || !Global.instance.initializeBackend)
            return;
        starting = true;
        Backend.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
                OnDependenciesChecked(status);
            else
                Backend.FixDependencies(() => Backend.CheckDependencies(OnDependenciesChecked));
        });
    }

    public void UpdateDataCollectionConsent()
    {
        if (backendInitialized)
            Backend.CollectionEnabled = Global.instance.consentWithDataCollection;
        else
            InitializeBackend();
    }

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnStart() => InitializeBackend();

    protected override void OnUpdate()
    {
        if (process == "")
            return;

        var succeeded = process == Ok;
        process = "";
        if (succeeded)
        {
            UpdateDataCollectionConsent();
            RealTimeDatabase.instance.InitializeDatabase();
            StorageManager.instance.InitializeStorage();
        }

        // Reading the state a second time would roll back whatever has not been saved yet.
        if (!Global.instance.loaded)
            Global.instance.ManualLoad();
        if (succeeded)
            Backend.LogEvent("open_app");
        starting = false;
    }

    void OnDependenciesChecked(DependencyStatus status)
    {
        Log.Error($"Cloud dependencies: {status}");
        backendInitialized = status == DependencyStatus.Available;
        process = backendInitialized ? Ok : Fail;
        if (backendInitialized)
            app = Backend.DefaultApp;
    }
}
