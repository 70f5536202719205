/*
 * Breaks saves on purpose and checks what the next start recovers. A save writes data.dat first
 * and preferences.json after it, and keeps the earlier version of each as a previous copy. A test
 * sets entries, saves, cuts a later save short or spoils files on disk, and calls Restart so that
 * the store has to read them again. The checks then compare the entries, the file set aside as
 * damaged and RecoveryNotice, which is null when the player needs no message.
 */
namespace Tidewick.Tests;

public class SaveRecoveryTests : BareStore
{
    string PathOf(string file) => Runtime.Data.PathOf(file);

    [Fact]
    public void A_save_cut_between_its_two_files_comes_back_as_the_last_whole_one_with_its_exact_values()
    {
        SecurePrefs.set("size", 1234.56789f);
        SecurePrefs.set("coins", 10);
        Store.saveData(uploadData: false);
        // ToDictionary makes a separate copy, so the entries set below cannot change what the
        // recovered table is compared with.
        var finished = Store.GetData()!.data.ToDictionary();

        SecurePrefs.set("size", 9.87654321f);
        SecurePrefs.set("coins", 11);
        SecurePrefs.set("new", "only in the save file");
        // The hook runs before and after each file step, told apart by done. Throwing while done
        // is false stops the save before that step happens: here data.dat is already new while
        // preferences.json is not.
        Faults.Set<FileStepHook>((step, done) => _ = !done && step == "create preferences.json" ? throw new IOException("killed") : 0);
        Assert.Throws<IOException>(() => Store.saveData(uploadData: false));
        Restart();

        Assert.Equal(finished, Store.GetData()!.data);
        // The key "new" reached only the newer save file. Its absence shows that the two saves
        // were not mixed.
        Assert.Equal((10, false), (SecurePrefs.getInt("coins"), SecurePrefs.hasKey("new")));
    }

    /// <summary>
    /// In the first case the previous preferences still hold 10 coins from the first save.
    /// Expecting 12 shows that the newer save file is preferred to that older copy.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Preferences_that_cannot_be_read_are_built_again_from_the_save_file(bool previousToo)
    {
        SecurePrefs.set("coins", 10);
        Store.saveData(uploadData: false);
        SecurePrefs.set("coins", 12);
        SecurePrefs.set("size", 0.1f);
        Store.saveData(uploadData: false);
        File.WriteAllText(PathOf("preferences.json"), "{\"");
        if (previousToo)
            File.WriteAllBytes(PathOf("preferences.previous.json"), []);
        Restart();

        Assert.Equal((12, 0.1f), (SecurePrefs.getInt("coins"), SecurePrefs.getFloat("size")));
        Assert.NotNull(Store.RecoveryNotice);
    }

    [Fact]
    public void A_first_start_and_a_save_that_ended_before_its_file_took_the_name_tell_the_player_nothing()
    {
        Assert.Null(Store.RecoveryNotice);
        SecurePrefs.set("coins", 10);
        Store.saveData(uploadData: false);
        SecurePrefs.set("coins", 11);
        // The cut comes before the new file takes its name, so the save of 10 coins is still whole
        // and there is no loss to report.
        Faults.Set<FileStepHook>((step, done) => _ = !done && step == "rename data.dat" ? throw new IOException("killed") : 0);
        Assert.Throws<IOException>(() => Store.saveData(uploadData: false));
        Restart();

        Assert.Equal((10, (object)10), (SecurePrefs.getInt("coins"), Store.GetData()!.data["coins"]));
        Assert.Null(Store.RecoveryNotice);
    }

    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0xff, 0xff, 0xff, 0xff, 1, 2, 3 })]
    public void A_save_file_that_counts_no_entry_beside_lost_preferences_comes_back_from_its_previous_copy(byte[] spoilt)
    {
        SecurePrefs.set("coins", 10);
        Store.saveData(uploadData: false);
        // The second save turns the first one into data.previous.dat, the only sound source left
        // once data.dat is spoilt and both preference files are gone.
        Store.saveData(uploadData: false);
        File.WriteAllBytes(PathOf("data.dat"), spoilt);
        File.Delete(PathOf("preferences.json"));
        File.Delete(PathOf("preferences.previous.json"));
        Restart();

        Assert.Equal((10, (object)10), (SecurePrefs.getInt("coins"), Store.GetData()!.data["coins"]));
        // The spoilt file is kept byte for byte under another name, so recovery does not destroy
        // what might still be read from it.
        Assert.Equal(spoilt, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(PathOf("data.dat"))!, "data.dat.damaged-*"))));
        Assert.NotNull(Store.RecoveryNotice);
    }

    [Fact]
    public void An_older_cloud_copy_beside_a_damaged_save_and_lost_preferences_gives_back_the_entries_the_save_lacks()
    {
        var cloud = Blob((SecurePrefs.TotalTimeKey, 10f), ("coins", 5), ("kept", 7));
        var later = Blob((SecurePrefs.TotalTimeKey, 100f), ("coins", 6), ("cut", 1));
        // Dropping three bytes cuts into the last entry, so the table is damaged while its coins,
        // 6, can still be read.
        File.WriteAllBytes(PathOf("data.dat"), later[..^3]);
        File.Delete(PathOf("preferences.json"));
        File.Delete(PathOf("preferences.previous.json"));
        Restart();

        // The cloud copy has the smaller total time, 10 against 100, and is not taken as a whole.
        // It still fills the gap: kept comes back as 7, while coins stays at the local 6 and not
        // the cloud's 5.
        Assert.False(Store.TryTakeCloudCopy(cloud));
        Assert.Equal((6, 7), (SecurePrefs.getInt("coins"), SecurePrefs.getInt("kept")));
        // A further save and restart shows that the merged entry reaches the disk and does not
        // live in memory alone.
        Store.saveData(uploadData: false);
        Restart();
        Assert.Equal((6, 7), (SecurePrefs.getInt("coins"), SecurePrefs.getInt("kept")));
    }

    [Fact]
    public void With_both_save_files_and_both_preference_files_spoilt_the_cloud_copy_is_taken_whole()
    {
        SecurePrefs.set("coins", 10);
        Store.saveData(uploadData: false);
        SecurePrefs.set("coins", 11);
        Store.saveData(uploadData: false);
        var cloud = Store.save();
        // The fixed seed makes the noise the same in every run, and each file keeps its length, so
        // only the content can give the damage away.
        var random = new Random(3);
        foreach (var file in new[] { "data.dat", "data.previous.dat", "preferences.json", "preferences.previous.json" })
        {
            var noise = new byte[File.ReadAllBytes(PathOf(file)).Length];
            random.NextBytes(noise);
            File.WriteAllBytes(PathOf(file), noise);
        }
        Restart();

        Assert.True(Store.WantsCloudCopy);
        Assert.True(Store.TryTakeCloudCopy(cloud));
        Assert.Equal((11, (object)11), (SecurePrefs.getInt("coins"), Store.GetData()!.data["coins"]));
    }

    [Fact]
    public void A_sound_preference_file_that_holds_nothing_keeps_the_settings_of_its_previous_copy()
    {
        Preferences.SetString("KWZ-Language", "pt");
        SecurePrefs.set("coins", 10);
        Store.saveData(uploadData: false);
        SecurePrefs.set("coins", 11);
        Store.saveData(uploadData: false);
        // This is valid JSON, so no parse error points to the loss; the file has to be judged by
        // its holding nothing.
        File.WriteAllText(PathOf("preferences.json"), "{}");
        Restart();
        // Saving again after the recovery must write the language back, or the second restart
        // would lose it. The 11 coins are newer than the previous preferences, which hold 10, so
        // entries and settings come back from different files.
        Store.saveData(uploadData: false);
        Restart();

        Assert.Equal((11, "pt"), (SecurePrefs.getInt("coins"), Preferences.GetString("KWZ-Language")));
    }

    [Fact]
    public void An_empty_save_file_without_a_previous_copy_is_set_aside_and_the_player_told_of_the_rebuilt_save()
    {
        SecurePrefs.set("coins", 10);
        Store.saveData(uploadData: false);
        // After a single save there is no older data file to fall back on, so the entries can only
        // come from the preferences.
        Assert.False(File.Exists(PathOf("data.previous.dat")));
        File.WriteAllBytes(PathOf("data.dat"), []);
        Restart();

        Assert.Equal((10, (object)10), (SecurePrefs.getInt("coins"), Store.GetData()!.data["coins"]));
        Assert.NotNull(Store.RecoveryNotice);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(PathOf("data.dat"))!, "data.dat.damaged-*"));
    }
}
