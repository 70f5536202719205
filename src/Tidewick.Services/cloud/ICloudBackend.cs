namespace Tidewick.Services;

public enum DependencyStatus { Available, Unavailable }

/// <summary>
/// The cloud back end's start-up and analytics. Here and in the other cloud services every request is answered exactly once,
/// in request order, at the start of a later frame.
/// </summary>
public interface ICloudBackend
{
    ICloudApp DefaultApp { get; }

    /// <summary>Events are dropped while this is off.</summary>
    bool CollectionEnabled { get; set; }

    void CheckAndFixDependencies(Action<DependencyStatus> answer);
    void FixDependencies(Action done);
    void CheckDependencies(Action<DependencyStatus> answer);
    void LogEvent(string name);
}

/// <summary>The game's own database and file store in the back end.</summary>
public interface ICloudApp
{
    IDatabase Database { get; }
    IFileStore Files { get; }
}
