namespace Tidewick.Services;

/// <summary>The layout of the cloud database and file store, which the game, the access rules and the operator agree on.</summary>
public static class CloudPaths
{
    public const string LocalNames = "000-NewSocial1";
    public const string DisplayNames = "000-NewSocial2";
    public const string Players = "000-SocialAll";
    public const string Banned = "000-Banned";
    public const string Codes = "000-Codes";
    public const string News = "000-News";
    public const string Logs = "000-Logs";

    public const string SaveRecords = "Social";
    public const string CrashLogs = "CrashLogs";
    public const string UserSettings = "UserSettings";
    public const string SignedOutUser = "Unlogged";

    public const string SaveFolder = "Saves/";
    public const string NewsFolder = "News/";

    const string OwnerMark = "SocialID:";

    public static string SaveFile(string userId, string fileName) => $"{SaveFolder}{userId}/{fileName}.dat";

    /// <summary>The key that names a save's owner in the two name tables.</summary>
    public static string OwnerKey(string userId) => $"{OwnerMark} {userId}";

    public static string OwnerOf(string ownerKey) => ownerKey.Replace(OwnerMark, "").Replace(" ", "");
}
