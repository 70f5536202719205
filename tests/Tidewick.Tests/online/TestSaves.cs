/*
 * Builds the cloud record and save bytes of made-up players, deriving the identifiers from the
 * user id so that different ids do not collide.
 */
namespace Tidewick.Tests;

/// <summary>Other players' saves and records.</summary>
static class TestSaves
{
    public static SocialPlayer Record(string localName, string userId) => new()
    {
        localUsername = localName,
        socialUID = userId,
        socialUsername = "Account " + userId,
        saveUID = "save-" + userId,
        socialFilename = $"save-{userId}|{localName}",
        deviceUID = "device-" + userId,
        saveVersion = "1.0.0",
        lastSend = "5/3/2024",
    };

    /// <summary>
    /// A key given twice makes ToDictionary throw.
    /// </summary>
    public static byte[] File(params (string Key, object Value)[] entries) =>
        new DataHash { data = entries.ToDictionary() }.save().ToArray();
}
