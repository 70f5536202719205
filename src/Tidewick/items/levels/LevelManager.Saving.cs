namespace Tidewick;

public sealed partial class LevelManager
{
    const string LevelKey = "cur_level=";
    const string ExpKey = "cur_exp=";

    public override void save()
    {
        if (Visiting.IsVisiting || Returning.IsReturning)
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
        foreach (var bar in Bars)
            bar.Prepare();
        RebuildBars();
        LevelUpBar.instance.UpdateBar();
    });

    /// <summary>Copies level and experience into the player's social record, when signed in and the database is ready.</summary>
    public void SaveToCloud()
    {
        if (!Player.instance.Exists() || !RealTimeDatabase.instance.Exists() || RealTimeDatabase.instance.reference is not { } root)
            return;
        var userId = Player.instance.GetUserID();
        var saveId = Global.instance.saveUID;
        if (userId is "0" or "-1" || !IsPathSegment(userId) || !IsPathSegment(saveId))
            return;
        var record = root.Child("000-SocialAll").Child(userId).Child("Social").Child(saveId);
        record.Child("Player Exp").SetValue(exp);
        record.Child("Player Level").SetValue(level);
    }

    static bool IsPathSegment(string? id) => !string.IsNullOrEmpty(id) && id.IndexOfAny(['/', '.']) < 0;
}
