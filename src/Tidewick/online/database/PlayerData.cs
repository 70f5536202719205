namespace Tidewick;

/// <summary>All the cloud records of one user.</summary>
public class PlayerData
{
    public List<SocialPlayer> socialPlayer = [];
    public List<UserSettings> userSettings = [];
    public List<CrashLogs> crashs = [];
    public string uid;
}

/// <summary>One device-settings entry.</summary>
public class UserSettings
{
    public string social;
    public string local;
    public string deviceID;
    public string deviceValues;
    public string generalInfo;
}

/// <summary>One error report.</summary>
public class CrashLogs
{
    public string generalInfo;
}
