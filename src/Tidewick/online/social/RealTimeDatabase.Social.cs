/*
 * Publishes the current save to the social index and looks up other players in it. Listing and
 * searching work alike: a name table yields pairs of user id and save id through SavesOf, and
 * ReadRecord then fetches one record for each pair. Results reach the caller one by one through
 * its callback, as each read answers, not as a finished list. RecordOf and ReadNames hold the
 * paths that the maintenance code shares.
 */
namespace Tidewick;

/// <summary>One record of a page. No record means that the read failed.</summary>
public delegate void SocialPlayerBindCallback(SocialPlayer? socialPlayer, int currentIndex, long totalCount);

/// <summary>One record of a search. No record means that the read failed or found nothing.</summary>
public delegate void SocialPlayerFindCallback(string findName, string findTable, SocialPlayer? socialPlayer);

// The social index: two tables from a name to its saves, and one record for each save.
public partial class RealTimeDatabase
{
    const int NamesPerPage = 50;

    /// <summary>Writes the level into the current save's record, when there is one to write to.</summary>
    public static void SendLevel(int level, int exp)
    {
        var userId = Player.GetUserID();
        // Without a usable user id there is no record path, so nothing is written.
        if (instance.Exists() && GameServicesManager.IsUserId(userId) && RecordOf(instance.reference, userId, SaveId) is { } record)
            SocialPlayer.PublishLevel(record, level, exp);
    }

    public void SendSocialStats(string socialSaveFileName)
    {
        // Level and experience are not set here, because Publish does not write them; they reach
        // the record through PublishLevel.
        var save = new SocialPlayer
        {
            socialUID = Player.GetUserID(),
            socialUsername = Player.GetUserName(),
            localUsername = LocalName,
            saveUID = SaveId,
            saveVersion = App.Version,
            lastSend = SocialPlayer.DateText(Clock.Now),
            deviceUID = App.DeviceId,
            socialFilename = socialSaveFileName,
        };
        // These three are keys in the index paths, so a save that lacks one is not sent at all.
        string[] keys = [save.localUsername, save.socialUsername, save.saveUID];
        if (RootUnlessBanned is not { } root || !GameServicesManager.IsUserId(save.socialUID) || keys.Any(string.IsNullOrEmpty))
            return;

        // The level manager's save is started after the record's other texts are written and
        // before its file name is.
        save.Publish(root, beforeFile: () =>
        {
            if (LevelManager.instance.Exists())
                LevelManager.instance.SaveToCloud();
        });
    }

    public void EvalueAllSocialPlayerBind(string? startAtLocalUserName, SocialPlayerBindCallback bindPlayer) =>
        ReadNames(RootUnlessBanned, startAtLocalUserName, NamesPerPage, Query(
            page =>
            {
                // The index counts names, not saves, and the total is the number of names on this
                // page, at most 50. With three names of which the second has two saves, both of
                // those are reported as index 1 of 3.
                foreach (var (index, name) in page.Children.Index())
                {
                    foreach (var (userId, saveId) in SavesOf(name))
                        GetSocialPlayerBind(userId, saveId, index, page.Children.Count, bindPlayer);
                }
            },
            failed: () => bindPlayer(null, 0, 0)));

    /// <summary>
    /// An incomplete record brings no callback, so a caller must not wait for a fixed number of
    /// answers.
    /// </summary>
    public void GetSocialPlayerBind(string userID, string socialID, int index, long totalCount, SocialPlayerBindCallback bindPlayer) =>
        ReadRecord(userID, socialID, record => bindPlayer(record, index, totalCount));

    public void EvalueSocialPlayerFind(string userName, string table, SocialPlayerFindCallback findPlayer)
    {
        // With no node to read, the caller is answered at once, before this method returns.
        if (At(RootUnlessBanned, table, userName) is not { } entry)
        {
            NotFound();
            return;
        }
        entry.Read(Query(
            name =>
            {
                // No return is needed, since SavesOf yields nothing for a name without children. A
                // name with several saves calls findPlayer separately for each complete record.
                if (name.Children.Count == 0)
                    NotFound();
                foreach (var (userId, saveId) in SavesOf(name))
                    GetSocialPlayerFind(userId, saveId, userName, table, findPlayer);
            },
            NotFound));

        void NotFound() => findPlayer(userName, table, null);
    }

    public void GetSocialPlayerFind(
        string userID, string socialID, string findName, string findTable, SocialPlayerFindCallback findPlayer) =>
        ReadRecord(userID, socialID, record =>
        {
            if (record is not null)
            {
                Log.Info("GetSocialPlayerFind OK");
                Log.Info("userID: " + userID);
            }
            // A failed read arrives here as null and is passed on, so the caller hears of it as it
            // does of a name not found.
            findPlayer(findName, findTable, record);
        });

    /// <summary>
    /// Null when At gives no node; callers must test for it or skip the work with "?.".
    /// </summary>
    static DatabaseReference? RecordOf(DatabaseReference? root, string userId, string saveId) =>
        At(root, CloudPaths.Players, userId, CloudPaths.SaveRecords, saveId);

    /// <summary>
    /// A null start reads from the encoded empty name. Without a root nothing is read and the
    /// answer is never called, not even as a failure.
    /// </summary>
    static void ReadNames(DatabaseReference? root, string? startAt, int count, Action<CloudResult<DataSnapshot>> answer) =>
        root?.Child(CloudPaths.LocalNames).ReadFirst(count, DatabaseKey.Encode(startAt ?? ""), answer);

    /// <summary>
    /// Under a name lie its saves, and under each save its owner's key. The first owner is taken,
    /// and saves without one are dropped because there would be no child to index.
    /// </summary>
    static IEnumerable<(string UserId, string SaveId)> SavesOf(DataSnapshot name) => name.Children
        .Where(save => save.Children.Count > 0)
        .Select(save => (CloudPaths.OwnerOf(save.Children[0].Name), save.Name));

    /// <summary>Answers with nothing when the read fails, and not at all for an incomplete record.</summary>
    void ReadRecord(string userId, string saveId, Action<SocialPlayer?> answer) => RecordOf(Root, userId, saveId)?.Read(Query(
        node =>
        {
            if (SocialPlayer.TryRead(node) is { } record)
                answer(record);
        },
        failed: () => answer(null)));
}
