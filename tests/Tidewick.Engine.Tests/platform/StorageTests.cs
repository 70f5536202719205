/*
 * Checks that preferences and data files survive damage, obstacles and failing steps. The tests
 * work on real files under DataPath: they save, spoil something, restart so that values are read
 * from disk and not from memory, and then compare. A FileStepHook set through Faults is called at
 * the named steps of file work and can throw to make one fail. Steps that might block for ever run
 * through WithinSeconds, on a thread of their own.
 */
using System.Text.Json;

namespace Tidewick.Engine.Tests;

public sealed class StorageTests : TestRuntime
{
    [Fact]
    public void A_damaged_preference_file_is_set_aside_and_the_previous_one_used()
    {
        Save("old");
        // The second save turns the first into the previous copy, which is what there is to fall
        // back on.
        Save("new");
        // The text breaks off inside a value, as after a write cut short, so it cannot be parsed.
        File.WriteAllText(Path.Combine(DataPath, "preferences.json"), "{ \"key\": \"ne");
        Restart();

        Assert.Equal("old", Preferences.GetString("key"));
        Assert.Single(Directory.GetFiles(DataPath, "*.damaged-*"));
    }

    [Fact]
    public void A_damaged_preference_file_that_will_not_be_set_aside_is_left_as_it_is_until_a_save_can_set_it_aside()
    {
        Save("old");
        Save("new");
        var (file, damage) = (Path.Combine(DataPath, "preferences.json"), "{ \"key\": \"ne");
        File.WriteAllText(file, damage);
        Restart();
        Faults.Set<FileStepHook>((step, _) =>
        {
            // Only the setting aside fails; the other file steps go on as usual.
            if (step == "set aside preferences.json")
                throw new IOException("The file is in use by another program.");
        });

        Assert.Equal("old", Preferences.GetString("key"));
        Assert.Contains(Logged, entry => entry.Kind == LogKind.CaughtFault && entry.Message.Contains("set aside in vain"));
        // This save does not throw, but it reports the file as stuck and writes nothing over it.
        // The previous copy must also stay, being the only whole one: replacing it with the
        // damaged file would lose "old".
        Save("newer");
        Assert.Equal(["preferences.json"], DataFolder.Stuck);
        Assert.Equal(damage, File.ReadAllText(file));
        Assert.Contains("old", File.ReadAllText(Path.Combine(DataPath, "preferences.previous.json")));
        Assert.Empty(Directory.GetFiles(DataPath, "*.damaged-*"));

        // With the hook gone, the next save can set the damaged file aside, with its content
        // unchanged, and write the new one.
        Faults.Set<FileStepHook>(null);
        Save("newest");
        Restart();
        Assert.Equal("newest", Preferences.GetString("key"));
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(DataPath, "*.damaged-*"))));
    }

    [Theory]
    [InlineData("folder", ObstacleKind.Folder)]
    [InlineData("device", ObstacleKind.NoFile)]
    [InlineData("pipe", ObstacleKind.NoFile)]
    [InlineData("huge", ObstacleKind.TooLarge)]
    public void What_stands_where_a_file_belongs_is_read_no_further_named_and_never_written_over(string what, ObstacleKind kind)
    {
        var path = Path.Combine(DataPath, "data.dat");
        if (what == "folder")
            Directory.CreateDirectory(path);
        else if (what == "device")
            File.CreateSymbolicLink(path, "/dev/zero");
        else if (what == "pipe")
            MakePipe(path);
        else
        {
            using var sparse = File.Create(path);
            // Sets the length to one byte over the limit without writing any content.
            sparse.SetLength(DataStore.LargestFile + 1L);
        }

        WithinSeconds(() =>
        {
            Assert.Equal("data.dat", Assert.Throws<DataFileException>(() => DataFolder.ReadBytes("data.dat")).FileName);
            Assert.Throws<DataFileException>(() => DataFolder.WriteBytes("data.dat", [1, 2, 3]));
        });
        // Both the read and the write met the obstacle, yet it is listed once.
        Assert.Equal(new Obstacle("data.dat", kind), Assert.Single(DataFolder.InTheWay));
        // After the refused write, the link must still be a link, the pipe still empty and the
        // large file still of its length; three bytes written would have changed that.
        Assert.True(what switch
        {
            "folder" => Directory.Exists(path),
            "device" => new FileInfo(path).LinkTarget == "/dev/zero",
            "pipe" => Path.Exists(path) && new FileInfo(path).Length == 0,
            _ => new FileInfo(path).Length == DataStore.LargestFile + 1L,
        });
    }

    [Fact]
    public void A_folder_where_the_preferences_belong_leaves_them_in_memory_and_the_folder_as_it_is()
    {
        Save("old");
        // This save makes "old" the previous copy; its own value goes with the file deleted next.
        Save("lost with its file");
        File.Delete(Path.Combine(DataPath, "preferences.json"));
        Directory.CreateDirectory(Path.Combine(DataPath, "preferences.json"));
        Restart();

        Assert.Equal((PreferenceSource.PreviousCopy, "old"), (Preferences.LoadedFrom, Preferences.GetString("key")));
        Assert.False(Preferences.WasDamaged, "a folder is in the way, and no damaged file");
        Preferences.SetString("key", "new");
        // The save must neither throw nor remove the folder, and the new value remains readable
        // from memory.
        Preferences.Save();
        Assert.Equal("new", Preferences.GetString("key"));
        Assert.True(Directory.Exists(Path.Combine(DataPath, "preferences.json")));
    }

    [Theory]
    [InlineData("preferences.previous.json", false)]
    [InlineData("preferences.previous.json", true)]
    [InlineData("preferences.json.tmp", false)]
    [InlineData("preferences.json.tmp", true)]
    public void Something_where_a_save_writes_first_or_keeps_its_copy_costs_no_save(string file, bool pipe)
    {
        Save("old");
        var path = Path.Combine(DataPath, file);
        // Does nothing if no such file is there, so it serves both names after a single save.
        File.Delete(path);
        if (pipe)
            MakePipe(path);
        else
            Directory.CreateDirectory(path);
        WithinSeconds(() => Save("new"));
        // Taken before the restart, so that it holds what the save itself ran into.
        var told = DataFolder.InTheWay.ToArray();
        Restart();

        Assert.Equal("new", Preferences.GetString("key"));
        // An obstacle at the previous copy's name is reported, but one at the temporary name is
        // not: the save gets past it without a word.
        Assert.Equal(file.EndsWith(".tmp") ? [] : [new Obstacle(file, pipe ? ObstacleKind.NoFile : ObstacleKind.Folder)], told);
        Assert.True(pipe ? File.Exists(path) && new FileInfo(path).Length == 0 : Directory.Exists(path));
    }

    [Theory]
    [InlineData("create")]
    [InlineData("write")]
    [InlineData("flush")]
    [InlineData("keep")]
    [InlineData("rename")]
    public void A_save_that_fails_at_any_step_leaves_the_last_whole_one(string failingStep)
    {
        Save("older");
        // Two saves leave "old" in the main file and "older" in the copy, so a failed save that
        // spoilt the main file would show up as "older".
        Save("old");
        Faults.Set<FileStepHook>((step, done) =>
        {
            if (!done && step.StartsWith(failingStep))
                throw new IOException("The disk is full.");
        });
        Assert.Throws<IOException>(() => Save("new"));
        Restart();

        Assert.Equal("old", Preferences.GetString("key"));
    }

    [Fact]
    public void The_preference_file_holds_what_the_serializer_makes_of_the_entries_after_a_shorter_save()
    {
        // The long value comes first, so anything left of it behind the shorter content would
        // break the comparison byte by byte.
        Save(new string('x', 5000));
        // Holds a letter beyond ASCII, markup signs, quotes and a control character, where
        // escaping could differ from the serializer's.
        Preferences.SetString("other", "Inês <b> & \"quoted\" \u0001");
        Save("short");

        var expected = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string>
        {
            ["key"] = "short",
            ["other"] = "Inês <b> & \"quoted\" \u0001",
        });
        Assert.Equal(expected, File.ReadAllBytes(Path.Combine(DataPath, "preferences.json")));
    }

    [Fact]
    public void A_second_run_on_the_same_folder_is_refused_and_paths_stay_inside_it()
    {
        // The runtime of this test already holds the folder, so a second one must be refused.
        var refusal = Assert.Throws<DataFolderException>(() => new Runtime(new RuntimeOptions { DataPath = DataPath }));
        Assert.Contains("already running", refusal.Message);
        Assert.Throws<ArgumentException>(() => DataFolder.WriteText("../outside", ""));
    }

    static void MakePipe(string path) => Assert.Equal(0, RunToEnd("mkfifo", path));

    static int RunToEnd(string program, string argument)
    {
        using var process = System.Diagnostics.Process.Start(program, [argument]);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Runs the steps on this runtime, failing rather than waiting for ever on something that never answers.</summary>
    void WithinSeconds(Action steps)
    {
        // An exception that left the thread's own method would end the whole process, so it is
        // carried over and thrown on the test's thread after the join.
        Exception? failure = null;
        var runtime = Runtime;
        var thread = new Thread(() =>
        {
            try
            {
                // The steps run on a new thread, which must enter the test's runtime before it
                // uses it.
                runtime.Enter();
                steps();
            }
            catch (Exception caught)
            {
                failure = caught;
            }
        }) { IsBackground = true };
        // As a background thread, it cannot keep the process alive if the steps never return.
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)), "the steps still wait, on something that never answers");
        if (failure is not null)
            throw failure;
    }

    static void Save(string value)
    {
        Preferences.SetString("key", value);
        Preferences.Save();
    }
}
