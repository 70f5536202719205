namespace Tidewick.Scenes;

/// <summary>A made-up player's save, so that there is an island to visit before anyone else has played.</summary>
sealed class SampleIsland
{
    public string account = "";
    public string player = "";
    public string saveId = "";
    public string lastSend = "";
    public int level;
    public int exp;
    public int money;
    public int catches;

    /// <summary>The text entries of the save file.</summary>
    public Dictionary<string, string> entries = [];

    public void Publish(CloudStore store)
    {
        var userId = store.Accounts.Ensure(account).Id;
        var record = new SocialPlayer
        {
            socialUID = userId,
            socialUsername = account,
            localUsername = player,
            saveUID = saveId,
            socialFilename = $"{saveId}|{player}",
            deviceUID = saveId + "-device",
            saveVersion = App.Version,
            lastSend = lastSend,
        };
        store.Files.Write(record.SavePath, SaveFile());
        SocialPlayer.PublishLevel(record.Publish(store.Nodes.Root), level, exp);
        store.Awards.Submit(userId, Achievements.MoneyBoard, money);
        store.Awards.Submit(userId, Achievements.CatchesBoard, catches);
    }

    byte[] SaveFile()
    {
        var save = new DataHash();
        save.set("cur_level=", level);
        save.set("cur_exp=", exp);
        foreach (var (key, text) in entries)
            save.set(key, text);
        using var stream = save.save();
        return stream.ToArray();
    }
}
