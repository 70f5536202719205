/*
 * Checks how entries travel through SecurePrefs and Store, which keep each one both in the
 * preferences and in a table written to the save file. Tests set entries, save, restart and then
 * read through SecurePrefs as well as from the raw file bytes, so that a fault in one of the two
 * stores is not covered by the other. Others swap in a friend's table or a cloud copy, or stop a
 * save halfway. The last ones follow live components whose values are gathered by
 * SaveLoad.saveAll.
 */
using System.Globalization;
using System.Text;

namespace Tidewick.Tests;

public class SaveStoreTests : BareStore
{
    [Fact]
    public void Entries_survive_a_restart_in_another_locale_and_untouched_ones_stay_in_the_file()
    {
        // The save is made with a comma as decimal separator and read back with a point, so a
        // number formatted by the current locale would not survive.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        SecurePrefs.set("size", 1234.56789f);
        SecurePrefs.set("name", "Inês ~ 3");
        Store.saveData(uploadData: false);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Restart();
        // Only level is set after the restart; size and name must still be in the file although
        // nobody touched them.
        SecurePrefs.set("level", -4);
        Store.saveData(uploadData: false);

        Assert.Equal((1234.56789f, "Inês ~ 3", -4),
            (SecurePrefs.getFloat("size"), SecurePrefs.getString("name"), SecurePrefs.getInt("level")));
        Assert.Equal(1234.56789f, DataHash.FromBytes(SaveFile).data["size"]);
        Assert.False(Preferences.Has("nameC"));
        // An entry read as another type counts as missing: the caller's default is returned, here
        // 0 or 7, and the float is not converted.
        Assert.Equal(0, SecurePrefs.getInt("size"));
        Assert.Equal(7, SecurePrefs.getInt("size", 7));
    }

    [Fact]
    public void A_visit_reads_and_writes_the_friends_table_and_leaves_the_players_alone()
    {
        SecurePrefs.set("money", 10);
        Store.OverrwriteLocalSaveWithCloudSave(Blob(("money", 99), ("current_map", "Barracuda"), ("player_pos_x", 8f)), main: false);
        SecurePrefs.set("gift", 1);
        SecurePrefs.set("own", 2, forceMain: true);
        // During the visit this delete removes nothing from either table: the friend's 99 and the
        // player's 10 are both still read below.
        SecurePrefs.deleteKey("money");

        Assert.Equal((99, 10), (SecurePrefs.getInt("money"), SecurePrefs.getInt("money", forceMain: true)));
        // The map and the position are not taken from the friend's table. Barracuda and 8 are
        // passed over, and the position reads 0 even though the caller offers 5 as default.
        Assert.Equal(("MyIsland", 0f), (SecurePrefs.getString("current_map"), SecurePrefs.getFloat("player_pos_x", 5f)));
        Assert.False(SecurePrefs.hasKey("own"));
        // Ending the visit switches back to the player's table, where own was written through
        // forceMain and where the gift never arrived.
        Store.editNormalData();
        Assert.Equal((false, true), (SecurePrefs.hasKey("gift"), SecurePrefs.hasKey("own")));
    }

    [Theory]
    [InlineData("write data.dat")]
    [InlineData("rename data.dat")]
    public void A_save_that_is_cut_short_leaves_the_last_one_whole(string failingStep)
    {
        SecurePrefs.set("story", new string('x', 200));
        Store.saveData(uploadData: false);
        byte[] before = SaveFile;

        SecurePrefs.set("story", "short");
        Faults.Set<FileStepHook>((step, done) => _ = !done && step == failingStep ? throw new IOException("power cut") : 0);
        Assert.Throws<IOException>(() => Store.saveData(uploadData: false));

        // Cut between keeping the old file and renaming the new, the last save is the previous copy, where a start looks for it.
        Assert.Equal(before, DataFolder.Exists(SecurePrefs.SaveFile) ? SaveFile : DataFolder.ReadBytes(SecurePrefs.PreviousSaveFile));

        Faults.Set<FileStepHook>(null);
        Store.saveData(uploadData: false);
        // The story shrank from 200 letters to 5, yet the file keeps its length.
        Assert.Equal((before.Length, "short"), (SaveFile.Length, DataHash.FromBytes(SaveFile).data["story"]));
        var table = Store.save();
        // Behind the shorter table stand the old bytes from the same position on. Reading is not
        // disturbed, since the table's count tells where its entries end.
        Assert.Equal([.. table, .. before.AsSpan(table.Length)], SaveFile);
    }

    [Fact]
    public void A_long_text_is_written_again_only_when_it_or_its_preference_differs()
    {
        var text = new StringBuilder("a;1|").Append('b', 300).Append("|ç~");
        SecurePrefs.set("island", text);
        Assert.Equal(text.ToString(), SecurePrefs.getString("island"));

        // Only the preference side is damaged here. Setting the same text again must notice this
        // and write it anew, not skip it because the table still matches.
        Preferences.Delete(SecurePrefs.packString("islandC"));
        SecurePrefs.set("island", text);
        Assert.Equal(text.ToString(), SecurePrefs.getString("island"));

        // Append changes the same builder object that was passed before, so the change can be
        // noticed only by comparing the characters, not the reference.
        SecurePrefs.set("island", text.Append('c'));
        Store.saveData(uploadData: false);
        Restart();
        Assert.Equal(text.ToString(), SecurePrefs.getString("island"));
        Assert.Equal(text.ToString(), DataHash.FromBytes(SaveFile).data["island"]);
    }

    [Fact]
    public void A_restore_replaces_everything_and_understands_the_older_layout()
    {
        SecurePrefs.set("stale", 1);
        Preferences.SetString("KWZ-Language", "pt");

        // The older layout has packed keys with a closing ">". After the restore they must answer
        // to their plain names.
        Store.OverrwriteLocalSaveWithCloudSave(
            Blob((SecurePrefs.packString("money") + ">", 5), (SecurePrefs.packString("name") + ">", "Marlo")), main: true);
        Restart();

        Assert.Equal((5, "Marlo"), (SecurePrefs.getInt("money"), SecurePrefs.getString("name")));
        Assert.False(SecurePrefs.hasKey("stale") || Preferences.Has("KWZ-Language"));
    }

    [Fact]
    public void A_restore_that_fails_changes_nothing()
    {
        SecurePrefs.set("money", 10);
        Store.saveData(uploadData: false);
        byte[] before = SaveFile;

        // A restore reads strictly: nine entries are announced and one byte follows, which throws,
        // whereas DataHash.FromBytes would return what it could read. The second copy is refused
        // for holding both "a>" and "a". Both must fail before the file or the table is touched.
        Assert.Throws<InvalidDataException>(() => Store.OverrwriteLocalSaveWithCloudSave([9, 0, 0, 0, 200], main: true));
        Assert.Throws<ArgumentException>(() =>
            Store.OverrwriteLocalSaveWithCloudSave(Blob(("a>", 1), ("b>", 2), ("a", 3)), main: true));

        Assert.Equal(before, SaveFile);
        Assert.Equal((10, 10), (SecurePrefs.getInt("money"), Store.GetData()!.data["money"]));
    }

    [Fact]
    public void Disabled_components_are_saved_and_destroyed_or_unloaded_ones_are_not()
    {
        var (disabled, destroyed) = (Live(new Counter { uid = "a" }), Live(new Counter { uid = "b" }));
        Step();
        // This one is added after the Step and so has not been loaded. Saving it would put its
        // starting value over a stored one, so it must be left out.
        Live(new Counter { uid = "c" });
        disabled.Enabled = false;
        destroyed.DestroyNow();

        SaveLoad.saveAll();

        // The key is the component's uid followed by the entry's name, so only component a has
        // saved.
        Assert.Equal(["acount"], Store.GetData()!.data.Keys);
    }

    /// <summary>An entry that a save writes again unchanged is skipped only while both stores hold it as it would be written.</summary>
    [Fact]
    public void Writing_an_unchanged_entry_again_mends_a_store_that_lost_it_and_keeps_zero_apart_from_minus_zero()
    {
        void SetAll(float size)
        {
            SecurePrefs.set("size", size);
            SecurePrefs.set("level", 3);
            SecurePrefs.set("name", "Inês");
        }

        SetAll(0f);
        // The preferences are emptied while the table keeps its entries, so the second round finds
        // equal values on one side only and must still write.
        Preferences.DeleteAll();
        SetAll(0f);
        Assert.Equal((0f, 3, "Inês"), (SecurePrefs.getFloat("size"), SecurePrefs.getInt("level"), SecurePrefs.getString("name")));

        // 0f and -0f are equal under ==. A skip decided by that comparison would lose the sign,
        // which is why the checks ask for IsNegative.
        SetAll(-0f);
        Store.saveData(uploadData: false);
        Restart();
        Assert.True(float.IsNegative(SecurePrefs.getFloat("size")));
        Assert.True(float.IsNegative((float)DataHash.FromBytes(SaveFile).data["size"]));
    }

    sealed class Counter : SaveLoad
    {
        int count;

        public override void save() => GuardSave(() => set("count", count));

        public override void load() => GuardLoad(() => count = getInt("count", 0));
    }
}
