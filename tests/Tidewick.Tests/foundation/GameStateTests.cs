/*
 * Checks how Global reads and writes its semicolon-separated record in a bare runtime with a save
 * store. Tests put a record into the store, add a Global to the stage and call ManualLoad, which
 * has to come before save has any effect. Damaged, short and borrowed records are covered, as is a
 * failing step during the load.
 */
namespace Tidewick.Tests;

public class GameStateTests : BareStore
{
    /// <summary>
    /// The leading date lies two hours back, which is the difference the first test expects.
    /// </summary>
    static string Record(string fields) => SaveText.DateWord(Clock.Now.AddHours(-2)) + ";" + fields;

    /// <summary>
    /// Unreadable or empty fields fall back singly: "what" and "many" become 0, an empty language
    /// English. The record of six fields keeps its first four, and the rest take their defaults.
    /// </summary>
    [Theory]
    [InlineData("1;0;0;1;1;Portuguese;abc;7", "1;0;0;1;1;Portuguese;abc;7")]
    [InlineData("1;0;what;1;1;;abc;many", "1;0;0;1;1;English;abc;0")]
    [InlineData("1;0;1;0;1;Portuguese", "1;0;1;0;0;English;;0")]
    public void The_record_is_read_as_far_as_it_makes_sense(string stored, string savedAgain)
    {
        SecurePrefs.set("global_data", Record(stored));
        var game = Live(new Global());

        game.ManualLoad();
        game.save();

        Assert.Equal(TimeSpan.FromHours(2), game.differenceDate);
        // The date is cut off at the first semicolon, as it changes with saving.
        Assert.Equal(savedAgain, SecurePrefs.getString("global_data").Split(';', 2)[1]);
    }

    [Fact]
    public void A_new_player_gets_a_save_id_and_nothing_is_written_before_the_record_is_read()
    {
        var game = Live(new Global());
        game.save();
        Assert.False(SecurePrefs.hasKey("global_data"));

        game.ManualLoad();

        Assert.True(Guid.TryParse(game.saveUID, out _));
        Assert.Equal(Clock.Now.AddDays(-1), SaveText.ParseDate(SecurePrefs.getString("first_login")));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void On_a_visit_consent_is_still_the_players_own(int own, int friends)
    {
        SecurePrefs.set("global_data", Record($"0;0;0;0;{own};English;mine;0"));
        // The player's own record must be stored before the friend's save is laid over it, since
        // consent is taken from the former and the save id from the latter.
        Store.OverrwriteLocalSaveWithCloudSave(Blob(("global_data", Record($"0;0;0;0;{friends};English;theirs;0"))), main: false);
        var game = Live(new Global());

        game.ManualLoad();

        Assert.Equal((own == 1, "theirs"), (game.consentWithDataCollection, game.saveUID));
    }

    [Fact]
    public void A_step_of_the_record_that_fails_is_passed_over_and_the_later_ones_are_still_read()
    {
        // Without the grant path in the scene, handing back the master key fails.
        var key = new ItemValues { uniqueName = "MasterKey", showName = "MasterKey" };
        Live(new Items { items = [key] }, new SceneObject("MasterKey", key));
        SecurePrefs.set("global_data", Record("0;1;0;0;1;Portuguese;abc;7"));
        List<LogEntry> log = [];
        Log.Subscribe(log.Add);
        var game = Live(new Global());

        game.ManualLoad();

        // The key flag stays set although handing back the key failed, and the fields after it are
        // read.
        Assert.Equal((true, true, "Portuguese", 7, true), (game.masterKey, game.consentWithDataCollection, game.language,
            game.totalOpenChests, game.loaded));
        Assert.Contains(log, entry => entry is { Kind: LogKind.CaughtFault } && entry.Message.StartsWith("giving back the master key"));
        Assert.DoesNotContain(log, entry => entry.Message.Contains("load() error"));
    }
}
