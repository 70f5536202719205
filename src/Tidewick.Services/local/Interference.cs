namespace Tidewick.Services;

public enum CloudCall
{
    StartUp, LogEvent, SignIn, Report, ShowScreen, OpenSavedGame, ReadSavedGame, CommitSavedGame, Write, Read, Upload, Download, Delete,
}

/// <summary>Asked about each cloud request as it is made, with its path or name; null lets it go through.</summary>
public delegate Interference? CloudHook(CloudCall call, string subject);

/// <summary>What a bad connection does to a request, for trying the game against one.</summary>
public sealed class Interference
{
    /// <summary>The request is never carried out.</summary>
    public bool Fails { get; init; }

    /// <summary>How long the answer takes, in seconds. An endless delay holds it until this is set anew or it times out.</summary>
    public float Delay { get; set; }
}
