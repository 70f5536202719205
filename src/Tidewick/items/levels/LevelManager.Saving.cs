namespace Tidewick;

public sealed partial class LevelManager
{
    const string LevelKey = "cur_level=";
    const string ExpKey = "cur_exp=";

    public override void save()
    {
        if (SecurePrefs.IsAway)
            return;
        GuardSave(() =>
        {
            SecurePrefs.set(LevelKey, level, forceMain: true);
            SecurePrefs.set(ExpKey, exp, forceMain: true);
            SaveToCloud();
        });
    }

    public override void load() => GuardLoad(() =>
    {
        level = SecurePrefs.getInt(LevelKey, 0, forceMain: true);
        exp = SecurePrefs.getInt(ExpKey, 0, forceMain: true);
        if (level == 0 && exp == 0)
        {
            level = 1;
            exp = startExp;
        }
        else
        {
            // A level beyond the table is what an update that shortens it leaves behind.
            level = SavedRecords.InRange(LevelKey, level, 1, levelMax);
            exp = SavedRecords.InRange(ExpKey, exp, 0, int.MaxValue);
        }
        foreach (var bar in Bars)
            bar.Prepare();
        RebuildBars();
        LevelUpBar.instance.UpdateBar();
    });

    /// <summary>Copies level and experience into the player's social record, when signed in and the database is ready.</summary>
    public void SaveToCloud() => RealTimeDatabase.SendLevel(level, exp);
}
