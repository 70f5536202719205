namespace Tidewick;

/// <summary>All the cloud records of one user.</summary>
public class PlayerData
{
    public List<SocialPlayer> socialPlayer = [];
    public List<UserSettings> userSettings = [];
    public List<CrashLogs> crashs = [];
    public required string uid;
}

/// <summary>One device-settings entry.</summary>
public class UserSettings
{
    public required string social;
    public required string local;
    public required string deviceID;
    public required string deviceValues;
    public required string generalInfo;
}

/// <summary>One error report.</summary>
public class CrashLogs
{
    public required string generalInfo;
}
