namespace Tidewick;

public sealed partial class Player
{
    const string RecordKey = "player_data";

    enum Field { X, Z, Map, Place, Energy, Money, Gems, Sex, Name, TotalMoney, Distance, Trees, Stones, Crafts }

    public override void save()
    {
        if (!SecurePrefs.instance.Exists())
            return;

        if (!loaded || !CanSave())
        {
            Log.Error("não pode salvar");
            Log.Error("!loaded: " + !loaded);
            Log.Error("!CanSave(): " + !CanSave());
            return;
        }

        GuardSave(WriteRecord);
        if (!MyIsland.instance.Exists())
        {
            SecurePrefs.set("island_objects", Global.instance.saveStringObjects.ToString());
            SecurePrefs.set("island_tiles", Global.instance.saveStringTiles.ToString());
        }
    }

    public override void load() => GuardLoad(() =>
    {
        if (SecurePrefs.hasKey(RecordKey))
            ReadRecord(SecurePrefs.getString(RecordKey, "", true));
        else
            ReadOlderKeys();
    });

    void WriteRecord()
    {
        if (driving.Exists())
            TeleportPlayer(LandingManager.instance.GetDefaultLandingArea()!.playerPoint);

        var position = (agent.Exists() ? agent.Owner : Owner).Position;
        SecurePrefs.set(RecordKey, SaveText.Join(
            Maths.RoundToInt(position.X), Maths.RoundToInt(position.Z), Maps.instance.currentMap, (int)externalInternal,
            Maths.RoundToInt(curEnergy), money, coin, genre != Types.Genre.MALE, playerName,
            totalMoney, totalDistance, fallTrees, minedStones, craftsConclusion));
        SecurePrefs.set("ResetedGame", 1);
    }

    void ReadRecord(string record)
    {
        var fields = record.Split(';');
        int Whole(Field field) => SaveText.ParseInt(fields[(int)field]);

        void ReadOptional(Field field, Action<int> set)
        {
            if (SaveText.TryParseInt(fields.ElementAtOrDefault((int)field), out var value))
                set(value);
        }

        RestoreSex(Whole(Field.Sex));
        var position = AtAgentHeight(Whole(Field.X), Whole(Field.Z));
        RestorePlace(Whole(Field.Place));
        Resume(position, Global.FloatParseSecure(fields[(int)Field.Energy], record));
        SetMoney(Whole(Field.Money));
        ReadOptional(Field.TotalMoney, SetTotalMoney);
        ReadOptional(Field.Distance, SetTotalDistance);
        ReadOptional(Field.Trees, SetTotalTrees);
        ReadOptional(Field.Stones, SetTotalStones);
        ReadOptional(Field.Crafts, SetTotalCrafts);
        SetCoin(Whole(Field.Gems));
        Rename(fields[(int)Field.Name]);
    }

    void ReadOlderKeys()
    {
        RestoreSex(SecurePrefs.getInt("genre", 0, true));
        var position = AtAgentHeight(SecurePrefs.getFloat("player_pos_x", 0), SecurePrefs.getFloat("player_pos_z", 0));
        RestorePlace(SecurePrefs.getInt("external_internal", 0));
        if (position.IsNear(Vector3.Zero))
        {
            BeginNewGame();
            return;
        }

        Resume(position, SecurePrefs.getFloat("energy", 0, true));
        SetMoney(SecurePrefs.getInt("money", 0, true));
        SetCoin(SecurePrefs.getInt("coin", 0, true));
        Rename(SecurePrefs.getString("playername", "", true));
    }

    Vector3 AtAgentHeight(float x, float z) => new(x, agent.Owner.Position.Y, z);

    void RestoreSex(int saved) => ChangeSex(saved != 0 ? Types.Genre.FEMALE : Types.Genre.MALE);

    /// <summary>Kept as its number; one that names no state, from damage or a newer game, leaves the state as it is.</summary>
    void RestorePlace(int saved)
    {
        if (saved == 0)
            externalInternal = Types.PlayerInternalExternal.INTERNAL;
        else
            externalInternal = SavedRecords.Numbered<Types.PlayerInternalExternal>(saved) ?? externalInternal;
    }

    void BeginNewGame()
    {
        TeleportPlayer(Stage.FindWithTag(Visiting.IsVisiting ? WorldTags.StartPos : WorldTags.StartFirstTimePos));
        AddEnergy(startingEnergy);
        AddCoin(startingCoins);
        AddMoney(startingMoney);
    }

    void Resume(Vector3 position, float savedEnergy)
    {
        if (Visiting.IsVisiting)
            TeleportPlayer(Stage.FindWithTag(WorldTags.StartPos));
        else
            TeleportPlayer(position);

        // A device clock that was set back makes the offline amount negative.
        AddEnergy(Math.Max(0, OfflineEnergyRegenCheck() + savedEnergy));
    }
}
