using Microsoft.Data.Sqlite;

namespace Tidewick.Tests;

public class LocalCloudTests : BareRuntime
{
    readonly LocalCloud cloud;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one installs its own cloud. The
    /// achievement "first" and the leaderboard "money" are the only identifiers it is given.
    /// </summary>
    public LocalCloudTests()
    {
        var setup = new CloudSetup([new Achievement("first", "", "")], [new Leaderboard("money", "", [])], _ => { });
        cloud = LocalCloud.Install(Runtime, new OnlineSettings(), setup);
    }

    string DatabasePath => Path.Combine(Folder, new OnlineSettings().Database);

    [Fact]
    public void The_tree_keeps_key_order_replaces_subtrees_and_drops_empty_parents()
    {
        using var store = new CloudStore(DatabasePath);
        var names = store.Nodes.Root.Child("names");
        foreach (var name in new[] { "b", "a b", "a", "Mr. 100%/x", "c" })
            names.Under(name, "save").Set(name);
        // The node held the text "a"; giving it a child replaces that value, which is why it reads
        // as null below.
        names.Under("a", "save", "deeper").Set(7);
        // Removes the only thing under "c", so "c" itself must vanish from the children.
        names.Under("c", "save").Remove();

        // Keys sort by character code, capitals before small letters, and Name gives back the
        // unescaped form.
        Assert.Equal(["Mr. 100%/x", "a", "a b", "b"], store.Nodes.Read(["names"]).Children.Select(child => child.Name));
        // Starts at "a" itself and takes two, so "b" is left out.
        var page = store.Nodes.Read(["names"], new ChildRange("a", 2));
        Assert.Equal(["a", "a b"], page.Children.Select(child => child.Key));
        Assert.Equal((null, 7L), (page.Child("a").Child("save").Value, page.Child("a").Child("save").Child("deeper").Value));
        // Under escapes a name, but Child takes a finished key and refuses one that is empty or
        // has a dot, a slash or a control character.
        Assert.All(["", "a.b", "a/b", "a\u0001b"], key => Assert.Throws<ArgumentException>(() => names.Child(key)));
    }

    /// <summary>
    /// Dots, slashes and control characters become a percent sign and two hex digits. The percent
    /// sign is escaped as well, or decoding could not tell it from an escape; spaces, tildes and
    /// accented letters stay.
    /// </summary>
    [Theory]
    [InlineData("Marlo", "Marlo")]
    [InlineData("Mr. 100%/x", "Mr%2E 100%25%2Fx")]
    [InlineData("a\u0001\u001Fb.", "a%01%1Fb%2E")]
    [InlineData("Inês ~ 3", "Inês ~ 3")]
    public void A_name_is_escaped_into_one_key_and_back(string name, string key)
    {
        Assert.Equal(key, DatabaseKey.Encode(name));
        Assert.True(DatabaseKey.IsValid(key));
        Assert.Equal(name, DatabaseKey.Decode(key));
    }

    /// <summary>Plain values are bound straight to a kept statement; each must be stored as a command would store it.</summary>
    [Fact]
    public void Every_kind_of_value_is_stored_as_a_command_stores_it()
    {
        object[] values = ["Inês ~ 3", "", "a\uD800b", true, false, 7, -7L, 2.5, 0.1f, new byte[] { 1, 2 }, Array.Empty<byte>()];
        // The store is closed before the file is read through a plain connection.
        using (var store = new CloudStore(DatabasePath))
        {
            // Two digits make the order of paths match the order of numbers; otherwise 10 would
            // come before 2 and the rows would not line up.
            foreach (var (index, value) in values.Index())
                store.Nodes.Write(["kinds", $"{index:00}"], value);
        }

        using var connection = new SqliteConnection($"Data Source={DatabasePath}");
        connection.Open();
        // The value column has no declared type, so SQLite keeps each value in the type it was
        // bound with. A temporary table is visible only to this connection, which the comparison
        // must therefore share.
        using (var table = new SqliteCommand("CREATE TEMP TABLE expected (ordinal INTEGER, value)", connection))
            table.ExecuteNonQuery();
        foreach (var (index, value) in values.Index())
        {
            using var insert = new SqliteCommand("INSERT INTO expected VALUES ($ordinal, $value)", connection);
            insert.Parameters.AddWithValue("$ordinal", index);
            insert.Parameters.AddWithValue("$value", value);
            insert.ExecuteNonQuery();
        }
        // Both the storage type and the exact literal are compared, so an integer 1 and a real 1.0
        // would count as different.
        Assert.Equal(Rows("SELECT typeof(value) || ' ' || quote(value) FROM expected ORDER BY ordinal"),
            Rows("SELECT typeof(value) || ' ' || quote(value) FROM nodes WHERE path LIKE 'kinds%' ORDER BY path"));

        List<string> Rows(string sql)
        {
            using var query = new SqliteCommand(sql, connection);
            using var rows = query.ExecuteReader();
            var texts = new List<string>();
            while (rows.Read())
                texts.Add(rows.GetString(0));
            return texts;
        }
    }

    /// <summary>
    /// The pairs of cases mark where a rule ends: an own entry against another's, one gift code
    /// against the whole list, and "Saves/me" against "Saves/meagan", where matching the first
    /// letters is not enough.
    /// </summary>
    [Theory]
    [InlineData("me", "write", "000-NewSocial1/Ann/save/SocialID: me", true)]
    [InlineData("me", "write", "000-NewSocial1/Ann/save/SocialID: you", false)]
    [InlineData("me", "remove", "000-NewSocial1/Ann", false)]
    [InlineData("me", "write", "000-SocialAll/me/Social/save/Player Level", true)]
    [InlineData("me", "write", "000-SocialAll/you/Social/save/Player Level", false)]
    [InlineData(null, "write", "000-SocialAll/0/Social/save/Player Level", false)]
    [InlineData(null, "write", "000-SocialAll/Unlogged/Ann | save/CrashLogs/today", true)]
    [InlineData(null, "write", "000-SocialAll/device/UserSettings/names/id", true)]
    [InlineData(null, "write", "000-Logs/day/minute", true)]
    [InlineData("me", "read", "000-Logs", false)]
    [InlineData("me", "read", "000-SocialAll/you", false)]
    [InlineData("me", "read", "000-Codes", false)]
    [InlineData(null, "read", "000-Codes/GIFT", true)]
    [InlineData("me", "write", "000-Codes/GIFT", false)]
    [InlineData("me", "remove", "000-Banned/me|device", false)]
    [InlineData("me", "upload", "Saves/me/a.dat", true)]
    [InlineData("me", "upload", "Saves/meagan/a.dat", false)]
    [InlineData("me", "upload", "News/a.png", false)]
    public void A_player_may_do_only_what_the_rules_grant(string? user, string action, string path, bool allowed)
    {
        var caller = new Caller(user, "device");
        // Tree rules take the path in parts, file rules take it whole. Both "write" and "remove"
        // reach the last arm, since removing can be refused where writing is not.
        Assert.Equal(allowed, action switch
        {
            "read" => caller.MayRead(path.Split('/')),
            "upload" => caller.MayWriteFile(path),
            _ => caller.MayWrite(path.Split('/'), removes: action == "remove"),
        });
    }

    [Fact]
    public void Answers_come_once_and_in_order_also_when_held_refused_or_timed_out()
    {
        var hold = new Interference { Delay = float.PositiveInfinity };
        // The hook hands out the same object for each News request, so changing its Delay later
        // also frees or holds requests already made.
        Faults.Set<CloudHook>((_, path) => path == CloudPaths.News ? hold : null);
        var answers = new List<(string, bool)>();
        Read(CloudPaths.News);
        Read(CloudPaths.Codes);
        Read(CloudPaths.Banned);
        Wait(5);
        // Only News is held, but the two later reads must wait behind it.
        Assert.Empty(answers);

        hold.Delay = 0;
        Wait(1);
        // Held again, this read gets no answer in time, so the wait of 30 ends it as failed. Codes
        // fails for another reason: the whole list may not be read.
        hold.Delay = float.PositiveInfinity;
        Read(CloudPaths.News);
        Wait(30);
        Assert.Equal([(CloudPaths.News, true), (CloudPaths.Codes, false), (CloudPaths.Banned, true), (CloudPaths.News, false)], answers);

        void Read(string key) => cloud.Database.Root.Child(key).Read(read => answers.Add((key, read.Succeeded)));
    }

    [Fact]
    public void A_locked_file_is_out_of_reach_only_until_it_is_released()
    {
        var statuses = new List<DependencyStatus>();
        // Without pooling, disposing the connection really closes the file. The transaction takes
        // SQLite's write lock at once and, declared inside the block, is rolled back before the
        // second check.
        using (var other = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            other.Open();
            using var hold = other.BeginTransaction();
            cloud.CheckDependencies(statuses.Add);
            Wait(1);
        }
        cloud.CheckDependencies(statuses.Add);
        Wait(1);
        Assert.Equal([DependencyStatus.Unavailable, DependencyStatus.Available], statuses);
    }

    [Fact]
    public void Uploads_need_a_sign_in_and_an_oversized_file_does_not_download()
    {
        var results = new List<bool>();
        // Asked for before signing in, so it supplies the first false.
        cloud.Files.Upload("Saves/0/a.dat", [1], upload => results.Add(upload.Succeeded));
        cloud.GameServices.SignInSilently(_ => { });
        Wait(1);
        // The quote and SQL in the file name must be stored as plain text, and the path must lead
        // back to the same file.
        var path = CloudPaths.SaveFile(cloud.GameServices.UserId, "'; DROP TABLE files; --");
        // The largest size allowed still downloads; one byte more does not.
        foreach (var size in new[] { IFileStore.LargestDownload, IFileStore.LargestDownload + 1 })
        {
            cloud.Files.Upload(path, new byte[size], _ => { });
            cloud.Files.Download(path, download => results.Add(download.Succeeded));
        }
        Wait(1);
        Assert.Equal([false, true, false], results);
    }

    /// <summary>
    /// The store keeps one save for each device and reads the one with the longest play. When the
    /// laptop goes back from 900 to 100 its own save is replaced, so the desktop's 500 is now the
    /// longest.
    /// </summary>
    [Fact]
    public void The_longest_played_device_wins_but_a_device_may_go_back()
    {
        using var store = new CloudStore(DatabasePath);
        Commit("laptop", 900, 1);
        Commit("desktop", 500, 2);
        Assert.Equal([1], store.SavedGames.Read("me", "game"));
        Commit("laptop", 100, 3);
        Assert.Equal([2], store.SavedGames.Read("me", "game"));

        void Commit(string device, int seconds, byte mark) =>
            store.SavedGames.Commit("me", device, new SavedGame("game", TimeSpan.FromSeconds(seconds), ""), [mark]);
    }

    [Fact]
    public void The_best_score_stays_and_unknown_identifiers_are_refused()
    {
        var platform = cloud.GameServices;
        var answers = new List<bool>();
        platform.SignInSilently(_ => { });
        Wait(1);
        platform.ReportScore("money", 90);
        platform.ReportScore("money", 40);
        // The first report is accepted, the repeat is not, and neither is an identifier missing
        // from the setup.
        foreach (var id in new[] { "first", "first", "unknown" })
            platform.ReportAchievement(id, 100, answers.Add);
        Wait(1);

        using var store = new CloudStore(DatabasePath);
        Assert.Equal([true, false, false], answers);
        // The later 40 must not replace the 90, and Single also shows that no second score was
        // kept.
        Assert.Equal(90, store.Awards.Leaderboards(platform.UserId).Single().Scores.Single().Value);
    }
}
