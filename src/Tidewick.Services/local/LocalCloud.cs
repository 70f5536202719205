namespace Tidewick.Services;

/// <summary>The cloud back end and the game-services platform on one SQLite file. Its one dependency is that the file opens.</summary>
public sealed class LocalCloud : ICloudBackend, ICloudApp, IDisposable
{
    readonly string deviceId = App.DeviceId;

    /// <param name="administrator">Only the operator's program has one.</param>
    LocalCloud(Runtime runtime, OnlineSettings settings, CloudSetup? setup, Administrator? administrator)
    {
        var path = Path.GetFullPath(settings.Database, runtime.Data.Root);
        Requests = new RequestQueue(runtime, () => new CloudStore(Ordinary(runtime, path, settings.Database), setup));
        GameServices = new LocalGameServices(Requests, settings, deviceId, setup?.Achievements ?? []);
        Database = new LocalDatabase(Requests, Identify);
        Files = new LocalFileStore(Requests, Identify);

        Caller Identify() => new(GameServices.IsSignedIn ? GameServices.UserId : null, deviceId, administrator);
    }

    /// <summary>A folder or a device where the file belongs is left as it is, and the cloud stays out of reach.</summary>
    static string Ordinary(Runtime runtime, string path, string name)
    {
        try
        {
            runtime.Data.RequireOrdinaryFile(path, name);
            return path;
        }
        catch (DataFileException inTheWay)
        {
            throw new CloudException(inTheWay.Message);
        }
    }

    public RequestQueue Requests { get; }
    public IGameServices GameServices { get; }
    public IDatabase Database { get; }
    public IFileStore Files { get; }
    public ICloudApp DefaultApp => this;
    public bool CollectionEnabled { get; set; }

    /// <summary>Provides the services to a runtime. They outlive every scene, and close with it.</summary>
    public static LocalCloud Install(Runtime runtime, OnlineSettings settings, CloudSetup? setup, Administrator? administrator = null)
    {
        var cloud = new LocalCloud(runtime, settings, setup, administrator);
        runtime.Provide(cloud);
        runtime.Provide<ICloudBackend>(cloud);
        runtime.Provide(cloud.GameServices);
        return cloud;
    }

    public void CheckAndFixDependencies(Action<DependencyStatus> answer) => CheckDependencies(answer);

    /// <summary>A damaged file may be another profile's only copy, so fixing goes no further than trying again.</summary>
    public void FixDependencies(Action done) => CheckDependencies(_ => done());

    public void CheckDependencies(Action<DependencyStatus> answer) => Requests.Send(CloudCall.StartUp, "", _ => true, opened =>
    {
        if (!opened.Succeeded)
            Log.Warning("The cloud is out of reach: " + opened.Error);
        answer(opened.Succeeded ? DependencyStatus.Available : DependencyStatus.Unavailable);
    });

    public void LogEvent(string name)
    {
        var logged = new AnalyticsEvent(Clock.UtcNow, deviceId, name);
        if (CollectionEnabled)
            Requests.Send(CloudCall.LogEvent, name, store => store.Events.Add(logged));
    }

    public void Dispose() => Requests.Dispose();
}
