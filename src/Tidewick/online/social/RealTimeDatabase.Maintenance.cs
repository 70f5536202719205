/*
 * Repairs the stored records and name tables in bulk. The back-fill is a chain:
 * CreatePlayerDataInPlayer reads a page of names, SetPlayerData downloads each save and publishes
 * its level, and ContinueBackFill pauses before it asks for the next page. CreateSocial2Table
 * rebuilds display-name entries from the local names, and GetPlayerList reads the players at most
 * once per minute.
 */
namespace Tidewick;

// The administrator's repairs of the social index.
public partial class RealTimeDatabase
{
    const int NamesPerBackFill = 100;
    const float BackFillPause = 3;
    const float PlayerListLifetime = 60;

    public bool listUpdated;
    public bool enteredLoop;

    /// <summary>
    /// Holds the pause alone. It has finished by the time the next page is being read, so it does
    /// not tell whether the whole back-fill is done.
    /// </summary>
    Routine? backFill;

    /// <summary>Whether a back-fill is pausing between two pages.</summary>
    public bool IsBackFillWaiting => backFill is { IsRunning: true };

    /// <summary>Copies level and experience from every save file into its record, page by page.</summary>
    public void CreatePlayerDataInPlayer(string startAt)
    {
        Log.Info("===> Startat " + startAt);
        ReadNames(Root, startAt, NamesPerBackFill, Query(page =>
        {
            foreach (var (userId, saveId) in page.Children.SelectMany(SavesOf))
                SetPlayerData(userId, saveId);
            // The last name becomes the start of the next page, so a page that ends on its own
            // start brought nothing new and stops the chain, as does an empty page. A page from
            // "a" to "f" is followed by one starting at "f".
            if (page.Children is [.., var last] && last.Name != startAt)
                backFill = StartRoutine(ContinueBackFill(last.Name));
        }));
    }

    public void SetPlayerData(string userID, string socialID)
    {
        Log.Info("===> Getting player " + userID);
        var record = RecordOf(reference, userID, socialID);
        record?.Read(Query(node =>
        {
            /// <summary>
            /// The save file is found through the ids stored in the record itself, not through the
            /// method's arguments.
            /// </summary>
            var path = CloudPaths.SaveFile(node.Child(SocialPlayer.UserKey).Text ?? "", node.Child(SocialPlayer.FileKey).Text ?? "");
            StorageManager.instance.Files?.Download(path, download =>
            {
                if (!download.Succeeded)
                {
                    Log.Error(download.Error!);
                    return;
                }
                var save = DataHash.FromBytes(download.Value);
                // A number that is absent or not stored as an int is published as 0.
                SocialPlayer.PublishLevel(record, SavedNumber(save, "cur_level"), SavedNumber(save, "cur_exp"));
                Log.Info("===> UserID Finished: " + userID);
            });
        }));
    }

    /// <summary>Mirrors the first save of every local name into the table of display names.</summary>
    public void CreateSocial2Table() => RootUnlessBanned?.Child(CloudPaths.LocalNames).Read(Query(table =>
    {
        foreach (var name in table.Children)
        {
            // The pattern skips names without a save and first saves without an owner. The owner's
            // key holds the user id and its value the display name, while the entry's own name is
            // the local name.
            if (name.Children is [{ Children: [var owner, ..] } save, ..])
                CreatePlayerAtSocial2(CloudPaths.OwnerOf(owner.Name), save.Name, owner.Text ?? "", name.Name);
        }
    }));

    /// <summary>
    /// Here playerName is the display name that forms the path, and userName the local name stored
    /// at its end, the same layout that SocialPlayer.Publish writes.
    /// </summary>
    public void CreatePlayerAtSocial2(string userID, string socialID, string playerName, string userName) =>
        At(reference, CloudPaths.DisplayNames, playerName, socialID, CloudPaths.OwnerKey(userID))?.Set(userName);

    /// <summary>
    /// Removes the record alone; the entries in both name tables stay and still lead to it.
    /// </summary>
    public void RemoveSocialInfos(string socialUID, string saveUID) => RecordOf(Root, socialUID, saveUID)?.Remove();

    public void GetPlayerList()
    {
        if (RootUnlessBanned is not { } root || listUpdated)
            return;
        // Set before the read, and cleared by the timer whether or not the read succeeds, so a
        // failed read is not repeated before the minute is over.
        listUpdated = true;
        CallAfter(PlayerListLifetime, ResetUpdatedList);
        root.Child(CloudPaths.Players).Read(read =>
        {
            if (read.Succeeded)
                enteredLoop = true;
            else
                Log.Error(ReadFailed);
        });
    }

    public void ResetUpdatedList() => listUpdated = false;

    /// <summary>Older saves store the key without its closing "=".</summary>
    static int SavedNumber(DataHash save, string key) =>
        save.data.GetValueOrDefault(key + "=") as int? ?? save.data.GetValueOrDefault(key) as int? ?? 0;

    IEnumerator<Wait> ContinueBackFill(string startAt)
    {
        yield return Wait.Seconds(BackFillPause);
        CreatePlayerDataInPlayer(startAt);
    }
}
