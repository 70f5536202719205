/*
 * Matches the segments of a database path, or the start of a file path, against fixed rules. An
 * administrator passes every check. The answer is a plain bool, which Require turns into an
 * exception inside the queued operation.
 */
using static Tidewick.Services.CloudPaths;

namespace Tidewick.Services;

/// <summary>Who makes a request, and the access rules. Whatever they do not grant a player is the administrator's.</summary>
/// <param name="UserId">Null while signed out.</param>
public sealed record Caller(string? UserId, string DeviceId, Administrator? Administrator = null)
{
    bool IsAdministrator => Administrator is not null;

    /// <summary>
    /// A player can read codes one at a time, not as a list.
    /// </summary>
    public bool MayRead(string[] path) => IsAdministrator
        || path is [LocalNames or DisplayNames or News or Banned, ..] or [Players, _, SaveRecords, ..] or [Codes, _];

    /// <summary>
    /// The first matching pattern decides. While signed out, UserId is null and equals no segment,
    /// which leaves settings under the device's id, crash logs under Unlogged, log writes and the
    /// removal of codes.
    /// </summary>
    public bool MayWrite(string[] path, bool removes) => IsAdministrator || path switch
    {
        [LocalNames or DisplayNames, _, _, var owner] => UserId is not null && owner == OwnerKey(UserId),
        [Players, var user, SaveRecords, _, ..] => user == UserId,
        [Players, var user, UserSettings, _, _] => user == UserId || user == DeviceId,
        [Players, var user, _, CrashLogs, _] => user == UserId || (user == SignedOutUser && !removes),
        [Logs, _, _] => !removes,
        [Codes, _] => removes,
        _ => false,
    };

    public bool MayReadFile(string path) => IsAdministrator || IsIn(SaveFolder, path) || IsIn(NewsFolder, path);

    /// <summary>
    /// The closing slash keeps user 12 out of Saves/123/.
    /// </summary>
    public bool MayWriteFile(string path) => IsAdministrator || (UserId is not null && IsIn($"{SaveFolder}{UserId}/", path));

    internal static void Require(bool permitted)
    {
        if (!permitted)
            throw new CloudException("Permission denied.");
    }

    static bool IsIn(string folder, string path) => path.StartsWith(folder, StringComparison.Ordinal);
}
