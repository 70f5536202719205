/*
 * Drives the operator's command-line tool against a temporary database and reads the results back
 * through a second handle, the store, on the same file. The constructor sets the administrator's
 * password, which the later commands need. Run splits a line into arguments, answers the password
 * prompt and returns the exit code with the output, where 0 is success and 1 a refusal.
 */
using Tidewick.Operator;

namespace Tidewick.Tests;

public sealed class OperatorTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tidewick-").FullName;
    readonly CloudStore store;

    public OperatorTests()
    {
        store = new CloudStore(Database);
        // Until a password has been set, even a listing is refused, so the order of these two
        // commands matters.
        Assert.Equal(1, Run("ban list").Code);
        Assert.Equal(0, Run("set-password").Code);
    }

    string Database => Path.Combine(folder, "cloud.db");

    public void Dispose()
    {
        // The store goes first because Windows will not delete a folder whose database file is
        // still open.
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Only_the_administrator_changes_bans_codes_and_news()
    {
        Assert.Equal(1, Run("ban add u1 d1 Mallory", password: "guess").Code);
        Assert.Equal(1, Run("set-password", password: "guess").Code);
        Assert.Empty(store.Nodes.Read([]).Children);

        Assert.All(["ban add u1 d1 Mallory", "code add GIFT Attr=Gem,5", "news set 1.5 Hello Olá"],
            line => Assert.Equal(0, Run(line).Code));
        Assert.Equal("Mallory", store.Nodes.Read([CloudPaths.Banned, "u1|d1"]).Text);
        Assert.Equal("Attr=Gem,5", store.Nodes.Read([CloudPaths.Codes, "GIFT"]).Text);
        Assert.Contains("Text EN = Hello", Run("news list").Output);

        Assert.All(["code add example1 x", "save delete Saves/none.dat", "ban remove u2 d2"], line => Assert.Equal(1, Run(line).Code));
        // Tuple elements are evaluated from left to right, so the list is read after the removal.
        Assert.Equal((0, ""), (Run("ban remove u1 d1").Code, Run("ban list").Output));
    }

    [Fact]
    public void The_index_is_repaired_over_several_pages_whatever_the_names_hold()
    {
        const int Players = 130;
        for (var number = 0; number < Players; number++)
        {
            var record = TestSaves.Record($"Mr. {number:000}/%", $"user{number}");
            record.Publish(store.Nodes.Root);
            // Even players store the level under "cur_level=" and odd ones under "cur_level"; the
            // filled index has to understand both.
            store.Files.Write(record.SavePath, TestSaves.File((number % 2 == 0 ? "cur_level=" : "cur_level", number)));
        }
        store.Nodes.Root.Child(CloudPaths.DisplayNames).Remove();

        Assert.Equal((0, 0), (Run("index fill").Code, Run("index mirror").Code));
        var levels = store.Nodes.Read([CloudPaths.Players]).Children
            .Select(user => new SocialPlayer(user.Child(CloudPaths.SaveRecords).Children[0]).player_level);
        // Children come in the store's order, so the levels are sorted before being compared with
        // 0 to 129.
        Assert.Equal(Enumerable.Range(0, Players), levels.Order());
        Assert.Equal(Players, store.Nodes.Read([CloudPaths.DisplayNames]).Children.Count);
    }

    (int Code, string Output) Run(string line, string password = "harbour light")
    {
        var output = new StringWriter();
        var code = new OperatorTool(output, TextWriter.Null, _ => password).Run([Database, .. line.Split(' ')]);
        return (code, output.ToString());
    }
}
