/*
 * Holds the table of operator commands and the handlers too long to sit in it. OperatorTool tries
 * the entries against the typed line, and the chosen one runs with a Desk and the arguments after
 * its name. Listings and edits of letters, images, accounts and awards go straight to the store,
 * while bans, codes, saves and records are changed through the game's own operations in
 * Desk.RunInGame. Handlers refuse a request by throwing OperatorException, which the tool prints
 * as a failure.
 */
namespace Tidewick.Operator;

/// <summary>Everything an operator can do.</summary>
static class Commands
{
    /// <summary>
    /// Handlers read arguments by position, which works for optional ones because Command.Match
    /// fills those left out with "". For example, "news set k1 Hello Ola" has five words of a
    /// possible six, so SetNews gets k1, Hello, Ola and "". A new entry must name as many arguments
    /// in its usage as its handler reads.
    /// </summary>
    public static readonly Command[] All =
    [
        new("news list", "the letters in the mailbox", (desk, _) => desk.PrintTree(desk.Children(CloudPaths.News))),
        new("news set KEY ENGLISH PORTUGUESE [IMAGE]", "add or edit a letter; keys give the order", SetNews),
        new("news remove KEY", "remove a letter", (desk, a) => Existing(desk, CloudPaths.News, a[0]).Remove()),
        new("image set NAME FILE", "add or replace a news image", SetImage),
        new("image remove NAME", "remove a news image", RemoveImage),

        new("ban list", "the bans", (desk, _) => desk.PrintTree(desk.Children(CloudPaths.Banned))),
        new("ban add USER DEVICE NAME", "ban a player and their device",
            (desk, a) => desk.RunInGame(cloud => cloud.BanPlayer($"{a[0]}|{a[1]}", a[2]))),
        new("ban remove USER DEVICE", "lift a ban", Unban),
        new("code add CODE TEXT", "register a recovery code: a save's path, or grants like \"Attr=Gem,50|Item=Wood,3\"", RegisterCode),

        new("save list", "user, device, save id, names, level, date and path of every save", ListSaves),
        new("save delete PATH", "delete a save file", (desk, a) => desk.RunInGame(_ => StorageManager.instance.DeleteSave(a[0]))),
        new("index remove USER SAVE", "remove a save's record", RemoveRecord),
        new("index fill [NAME]", "copy levels from the save files into the records, from a local name on",
            (desk, a) => desk.RunInGame(cloud => cloud.CreatePlayerDataInPlayer(a[0]))),
        new("index fill-one USER SAVE", "the same for one record", (desk, a) => desk.RunInGame(cloud => cloud.SetPlayerData(a[0], a[1]))),
        new("index mirror", "rebuild the table of display names", (desk, _) => desk.RunInGame(cloud => cloud.CreateSocial2Table())),
        new("index add USER SAVE DISPLAY LOCAL", "add one save to that table",
            (desk, a) => desk.RunInGame(cloud => cloud.CreatePlayerAtSocial2(a[0], a[1], a[2], a[3]))),
        new("index check", "read all records once", (desk, _) => desk.RunInGame(cloud => cloud.GetPlayerList())),

        new("account list", "the accounts",
            (desk, _) => desk.Store.Accounts.All().ForEach(account => desk.Print(account.Id, account.Name))),
        new("account add NAME", "make an account", (desk, a) => desk.Print(desk.Store.Accounts.Ensure(a[0]).Id)),
        new("achievement list", "the achievements",
            (desk, _) => desk.Store.Awards.Achievements("").ForEach(achievement => desk.Print(achievement.Id, achievement.Title))),
        new("achievement set ID TITLE DESCRIPTION", "define an achievement",
            (desk, a) => desk.Store.Awards.Define(new Achievement(a[0], a[1], a[2]))),
        new("leaderboard list", "the leaderboards",
            (desk, _) => desk.Store.Awards.Leaderboards("").ForEach(board => desk.Print(board.Id, board.Title))),
        new("leaderboard set ID TITLE", "define a leaderboard", (desk, a) => desk.Store.Awards.Define(new Leaderboard(a[0], a[1], []))),

        new("logs [USER]", "error reports by day, or all that one user has sent",
            (desk, a) => desk.PrintTree(a[0] == "" ? desk.Children(CloudPaths.Logs) : desk.Children(CloudPaths.Players, a[0]))),
        new("events", "the analytics events",
            (desk, _) => desk.Store.Events.All().ForEach(logged => desk.Print($"{logged.Time:u}", logged.DeviceId, logged.Name))),
    ];

    /// <summary>Removing what is not there would report a mistyped name as a success.</summary>
    static DatabaseReference Existing(Desk desk, params string[] names) =>
        desk.Store.Nodes.Read([.. names.Select(DatabaseKey.Encode)]) is { Value: null, Children: [] }
            ? throw new OperatorException($"There is no {string.Join('/', names)}.")
            : desk.Store.Nodes.Root.Under(names);

    /// <summary>
    /// One handler serves both adding and editing, so it does not check whether the key exists.
    /// </summary>
    static void SetNews(Desk desk, string[] arguments) =>
        new NewsItem(arguments[1], arguments[2], arguments[3]).Publish(desk.Store.Nodes.Root, arguments[0]);

    static void SetImage(Desk desk, string[] arguments)
    {
        // A missing or unreadable file throws here, and OperatorTool.Run prints the message.
        var bytes = File.ReadAllBytes(arguments[1]);
        // The first two bytes tell the formats apart: 89 50 opens a PNG and FF D8 a JPEG. A file
        // of fewer than two bytes matches neither.
        var isPngOrJpeg = bytes is [0x89, (byte)'P', ..] or [0xFF, 0xD8, ..];
        // Decoding comes last, for files that passed the size and signature checks, and turns down
        // one that has the right first bytes but no readable image.
        if (bytes.Length > IFileStore.LargestDownload || !isPngOrJpeg || Sprite.FromImage(bytes) is null)
            throw new OperatorException($"{arguments[1]} is not a PNG or JPEG image of at most 1 MiB.");
        desk.Store.Files.Write(CloudPaths.NewsFolder + arguments[0], bytes);
    }

    static void RemoveImage(Desk desk, string[] arguments)
    {
        // A false result means nothing was deleted, so a mistyped name is reported and not passed
        // over.
        if (!desk.Store.Files.Delete(CloudPaths.NewsFolder + arguments[0]))
            throw new OperatorException($"There is no image {arguments[0]}.");
    }

    static void Unban(Desk desk, string[] arguments)
    {
        // USER u1 and DEVICE d1 give "u1|d1", the same key that "ban add" builds.
        var key = string.Join('|', arguments);
        // Called only for its exception; the reference it returns is not needed.
        Existing(desk, CloudPaths.Banned, key);
        desk.RunInGame(cloud => cloud.UnbanPlayer(key));
    }

    static void RegisterCode(Desk desk, string[] arguments)
    {
        // Checked first, so a refused code never starts a runtime.
        if (!RealTimeDatabase.IsRedeemable(arguments[0]))
            throw new OperatorException("A code may not be \"null\", nor hold \".\", \"/\" or \"example\".");
        desk.RunInGame(cloud => cloud.RegisterCode(arguments[0], arguments[1]));
    }

    static void RemoveRecord(Desk desk, string[] arguments)
    {
        // Reads the store directly, so an unknown user or save is refused before the game runs.
        Existing(desk, CloudPaths.Players, arguments[0], CloudPaths.SaveRecords, arguments[1]);
        desk.RunInGame(cloud => cloud.RemoveSocialInfos(arguments[0], arguments[1]));
    }

    static void ListSaves(Desk desk, string[] _)
    {
        foreach (var user in desk.Children(CloudPaths.Players))
        {
            foreach (var node in user.Child(CloudPaths.SaveRecords).Children)
            {
                // A record that cannot be read is still listed, with its user and save in their
                // usual columns and the device left blank.
                if (SocialPlayer.TryRead(node) is { } save)
                    desk.Print(
                        save.socialUID, save.deviceUID, save.saveUID, save.socialUsername, save.localUsername, save.player_level,
                        save.lastSend, save.SavePath);
                else
                    desk.Print(user.Name, "", node.Name, "(incomplete)");
            }
        }
    }
}
