/*
 * Translates between a save's entry in the social index and an object in memory. Publish writes
 * the two name entries and the record's texts, while PublishLevel writes the two numbers on their
 * own. TryRead goes the other way through the snapshot constructor, which accepts complete records
 * only, so a record can be listed only after both writers have done their part and a file name has
 * been stored.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tidewick;

/// <summary>One save of one player, as the social index holds it.</summary>
public class SocialPlayer
{
    /// <summary>
    /// These constants are the field names in the database. Changing one makes TryRead reject
    /// records stored under the old name, and leaves the level back-fill without the ids it reads
    /// by UserKey and FileKey.
    /// </summary>
    public const string LevelKey = "Player Level";
    public const string ExpKey = "Player Exp";
    public const string UserKey = "Social UID";
    public const string FileKey = "Social Filename";

    const string LastSendKey = "Last Send";
    const string LocalNameKey = "Local Username";
    const string VersionKey = "Save Version";
    const string DisplayNameKey = "Social Username";
    const string DeviceKey = "Device UID";
    const string SaveKey = "Save UID";

    public required string lastSend;
    public required string localUsername;
    public required string saveVersion;
    public required string socialFilename;
    public required string socialUsername;
    public required string socialUID;
    public required string deviceUID;
    public required string saveUID;
    /// <summary>
    /// Not marked required, because a save built for Publish leaves them at 0 and Publish does not
    /// send them.
    /// </summary>
    public int player_level;
    public int player_exp;

    /// <summary>
    /// For object initialisers: the compiler then insists on all the required fields, a check that
    /// the snapshot constructor waives because it sets them itself.
    /// </summary>
    public SocialPlayer()
    {
    }

    /// <exception cref="FormatException">A field is missing, or the level or experience is no whole number.</exception>
    [SetsRequiredMembers]
    public SocialPlayer(DataSnapshot snapshot)
    {
        // The first missing field throws, so no half-filled object ever reaches a caller. An empty
        // text that is present is accepted.
        deviceUID = Text(DeviceKey);
        lastSend = Text(LastSendKey);
        localUsername = Text(LocalNameKey);
        saveUID = Text(SaveKey);
        saveVersion = Text(VersionKey);
        socialFilename = Text(FileKey);
        socialUID = Text(UserKey);
        socialUsername = Text(DisplayNameKey);
        player_level = Number(LevelKey);
        player_exp = Number(ExpKey);

        string Text(string key) => snapshot.Child(key).Text ?? throw new FormatException($"The record has no \"{key}\".");

        // Text throws first when the field is missing, so the second message is for text that does
        // not parse: "12" gives 12, while "1.5" or "" throws. The invariant culture keeps the
        // result independent of the device's settings.
        int Number(string key) => int.TryParse(Text(key), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"The record's \"{key}\" is no whole number.");
    }

    public string SavePath => CloudPaths.SaveFile(socialUID, socialFilename);

    /// <summary>
    /// Built from the bare numbers, so the text is the same in every culture: day first and without
    /// padding, as in "4/7/" for day 4 of month 7.
    /// </summary>
    public static string DateText(DateTime date) => $"{date.Day}/{date.Month}/{date.Year}";

    /// <summary>Null for an incomplete record, which is never listed.</summary>
    public static SocialPlayer? TryRead(DataSnapshot snapshot)
    {
        // Only the constructor's own complaint about the record's content is turned into null; any
        // other exception passes through to the caller.
        try
        {
            return new SocialPlayer(snapshot);
        }
        catch (FormatException damage)
        {
            Log.Caught(damage, "An incomplete player record was left out");
            return null;
        }
    }

    /// <summary>
    /// Writes both index entries and the record's texts, field by field; what <paramref name="beforeFile"/> writes goes in just
    /// before the file name. An empty file name leaves the stored one.
    /// </summary>
    /// <returns>The record's node.</returns>
    public DatabaseReference Publish(DatabaseReference root, Action? beforeFile = null)
    {
        // The same key ends both index paths, and CloudPaths.OwnerOf turns it back into the user
        // id when SavesOf reads them.
        var owner = CloudPaths.OwnerKey(socialUID);
        // Each table leads from one name to the other: local name, save and owner give the display
        // name here, and the next line stores the reverse. A search can therefore start from
        // either name.
        root.Under(CloudPaths.LocalNames, localUsername, saveUID, owner).Set(socialUsername);
        root.Under(CloudPaths.DisplayNames, socialUsername, saveUID, owner).Set(localUsername);

        var record = root.Under(CloudPaths.Players, socialUID, CloudPaths.SaveRecords, saveUID);
        record.Child(DisplayNameKey).Set(socialUsername);
        record.Child(UserKey).Set(socialUID);
        record.Child(LocalNameKey).Set(localUsername);
        record.Child(VersionKey).Set(saveVersion);
        record.Child(LastSendKey).Set(lastSend);
        record.Child(DeviceKey).Set(deviceUID);
        record.Child(SaveKey).Set(saveUID);
        // Everything above has been handed to the database by now, and the file name has not, so
        // the callback can start the upload of the file in between.
        beforeFile?.Invoke();
        if (!string.IsNullOrEmpty(socialFilename))
            record.Child(FileKey).Set(socialFilename);
        return record;
    }

    /// <summary>
    /// Separate from Publish so that level changes and the back-fill can update the numbers without
    /// touching the names. Until it has run once, TryRead refuses the record, because both numbers
    /// are obligatory there.
    /// </summary>
    public static void PublishLevel(DatabaseReference record, int level, int exp)
    {
        record.Child(ExpKey).Set(exp);
        record.Child(LevelKey).Set(level);
    }
}
