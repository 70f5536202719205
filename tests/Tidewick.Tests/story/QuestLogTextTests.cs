/*
 * Checks how quest log entries are turned into text and back, with one valid entry as the
 * yardstick. The string tests call QuestLogText directly, the older-layout test saves loose keys
 * and has QuestLogManager load them, and the last checks how a countdown is displayed.
 */
namespace Tidewick.Tests;

public sealed class QuestLogTextTests : BareRuntime
{
    const string TunaQuest = "quest_9;quest_9_desc;m17;0;npc_a;1;1;1;Tuna;0;3;0;2;Bait;2;;0#0;CRONOMETER;0;120;;0;35.5;1;exam_done;1|";

    [Fact]
    public void An_entry_with_a_running_countdown_reads_and_writes_back_unchanged()
    {
        var entries = QuestLogText.Read(TunaQuest, 1);

        var countdown = Assert.Single(Assert.Single(Assert.Single(entries).quests).specialQuestAction);
        Assert.Equal((120, 35.5f, "exam_done"), (countdown.fValue, countdown.fVariable, countdown.setWorldChange.worldBool.tag));
        Assert.Equal(TunaQuest, QuestLogText.Write(entries));
    }

    /// <summary>
    /// The rows fail in turn by too few fields, a count of 2 with one requirement behind it, a
    /// negative count beside a huge one, and an unknown action name. The damaged entry sits between
    /// two good ones, so reading has to find its place again after the failure.
    /// </summary>
    [Theory]
    [InlineData("short;entry|")]
    [InlineData("q;d;m;0;npc;2;0;1;Tuna;0;3;0|")]
    [InlineData("q;d;m;0;npc;-1;2000000000|")]
    [InlineData("q;d;m;0;npc;1;0;1;Tuna;0;3;0#0;SUNDIAL;0;1;;0;0;0;;0|")]
    public void A_damaged_entry_is_dropped_and_its_neighbours_load(string damaged)
    {
        Assert.Equal(2, QuestLogText.Read(TunaQuest + damaged + TunaQuest, 3).Count);
        Assert.Single(Logged, entry => entry.Message.StartsWith("Left out of \"quest_log_add\"", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, entry => entry.Kind == LogKind.CaughtFault);
    }

    [Fact]
    public void The_older_layout_drops_a_missing_or_incomplete_entry_and_reads_on()
    {
        using var play = Playthrough.AfterTutorial();
        SecurePrefs.deleteKey("quest_log_add");
        SecurePrefs.set("quests_count", 4);
        // Position 1 is never written and "third" claims two requirements but has one, so both
        // drop out; "fourth" claims none and is therefore complete.
        foreach (var (position, name, requirements, written) in new[] { (0, "first", 1, 1), (2, "third", 2, 1), (3, "fourth", 0, 0) })
        {
            SecurePrefs.set($"{position}_quest_name", name);
            SecurePrefs.set($"{position}_quest_quests_count", requirements);
            for (var i = 0; i < written; i++)
                SecurePrefs.set($"{position}_quest_quests_{i}_type", (int)Types.ItemType.FISH);
        }

        QuestLogManager.instance.load();

        Assert.Equal(["first", "fourth"], QuestLogManager.instance.questLogs.Select(entry => entry.questName));
    }

    /// <summary>
    /// Whole hours are dropped: 3725 s is 62 min 5 s and shows as 02:05.
    /// </summary>
    [Theory]
    [InlineData(84.5f, "01:24")]
    [InlineData(3725, "02:05")]
    [InlineData(-3, "00:00")]
    public void A_countdown_shows_minutes_and_seconds(float remaining, string shown) => Assert.Equal(shown, Cronometer.TimeText(remaining));
}
