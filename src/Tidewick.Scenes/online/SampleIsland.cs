namespace Tidewick.Scenes;

/// <summary>A made-up player's save, so that there is an island to visit before anyone else has played.</summary>
sealed class SampleIsland
{
    public string account = "";
    public string player = "";
    public string saveId = "";
    public int level;
    public int money;
    public int catches;

    /// <summary>The palette item that takes the place of the default island's grass.</summary>
    public string grass = "";

    /// <summary>Where each decoration stands. The house, the chest and the guide stay where a new game has them.</summary>
    public Dictionary<string, List<Vector2>> decorations = [];

    /// <summary>Makes the save now, on the game's thread, and gives what puts it into a new cloud.</summary>
    public Action<CloudStore> Prepare()
    {
        var file = SaveFile();
        var today = Clock.Now;
        return store => Publish(store, file, today);
    }

    void Publish(CloudStore store, byte[] file, DateTime today)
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
            lastSend = SocialPlayer.DateText(today),
        };
        store.Files.Write(record.SavePath, file);
        SocialPlayer.PublishLevel(record.Publish(store.Nodes.Root), level, exp: 0);
        store.Awards.Submit(userId, Achievements.MoneyBoard, money);
        store.Awards.Submit(userId, Achievements.CatchesBoard, catches);
    }

    byte[] SaveFile()
    {
        var save = new DataHash();
        save.set("saveUID", saveId);
        save.set("cur_level=", level);
        save.set("cur_exp=", 0);
        save.set("player_data", SaveText.Join(
            0, 0, SceneNames.MyIsland, (int)Types.PlayerInternalExternal.EXTERNAL, 0, money, 0, true, player));

        // The first world flag is the finished tutorial.
        save.set("world_change_values", "1|");
        save.set("first_time_island", 1);
        save.set("island_tiles", Tiles());
        save.set("island_objects", Objects());
        using var stream = save.save();
        return stream.ToArray();
    }

    string Tiles()
    {
        var kind = TerrainKind.All.FirstOrDefault(known => known.ItemName == grass)
            ?? throw Content.Mistake(this, $"'{grass}' is no terrain");
        return DefaultIsland.TileText.Replace(Prefix(TerrainKind.Grass1), Prefix(kind));

        static string Prefix(TerrainKind kind) => SaveText.Join(kind.TileName, kind.Layer, "");
    }

    string Objects()
    {
        var fixtures = SaveText.Records(DefaultIsland.ObjectText)
            .Where(record => record.StartsWith(IslandRecords.MapMarker) || record.StartsWith(IslandRecords.NpcMarker))
            .Select(record => record + "|");
        var placed = decorations.SelectMany(kind => kind.Value.Select(place => IslandRecords.Object(kind.Key, place.ToXZ(), 0)));
        return string.Concat(fixtures.Concat(placed));
    }
}
