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
            SecurePrefs.set("island_objects", Global.instance.saveStringObjects);
            SecurePrefs.set("island_tiles", Global.instance.saveStringTiles);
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
        var position = SavedPosition();
        SecurePrefs.set(RecordKey, SaveText.Join(
            Maths.RoundToInt(position.X), Maths.RoundToInt(position.Z), Maps.instance.currentMap, (int)externalInternal,
            Maths.RoundToInt(curEnergy), money, coin, genre != Types.Genre.MALE, playerName,
            totalMoney, totalDistance, fallTrees, minedStones, craftsConclusion));
        SecurePrefs.set("ResetedGame", 1);
    }

    /// <summary>
    /// Where the record puts the avatar: where it walks, or, aboard, where it would stand at the port's landing, since a boat
    /// is never where a game starts. The avatar that walks stays where it is and keeps what it was about to do: the save only
    /// writes.
    /// </summary>
    Vector3 SavedPosition()
    {
        if (!agent.Exists())
            return Owner.Position;
        if (driving.Exists() && LandingManager.instance.GetDefaultLandingArea()!.playerPoint is var port && port.Exists())
            return Navigation.WarpPlace(port.Position);
        return agent.Owner.Position;
    }

    /// <summary>
    /// Each field stands on its own: one that damage left unreadable keeps what the avatar holds, with one log line, and the
    /// rest of the record loads. A position that cannot be read is the map's start. A record is never taken for a new game,
    /// not even at the origin, where an avatar may well stand: it holds the player's money, gems and name.
    /// </summary>
    void ReadRecord(string text)
    {
        var record = new SavedRecord(text, ';');
        int? Whole(Field field)
        {
            var value = record.Int((int)field);
            return record.Pass(RecordKey) ? value : null;
        }

        void ReadOptional(Field field, Action<int> set)
        {
            if (SaveText.TryParseInt(record.Optional((int)field), out var value))
                set(value);
        }

        RestoreSex(Whole(Field.Sex) ?? (genre == Types.Genre.FEMALE ? 1 : 0));
        var (x, z) = (Whole(Field.X), Whole(Field.Z));
        if (Whole(Field.Place) is { } place)
            RestorePlace(place);
        var energy = record.Float((int)Field.Energy);
        Resume(x is { } east && z is { } north ? AtAgentHeight(east, north) : MapStart(), record.Pass(RecordKey) ? energy : 0);
        if (Whole(Field.Money) is { } money)
            SetMoney(money);
        ReadOptional(Field.TotalMoney, SetTotalMoney);
        ReadOptional(Field.Distance, SetTotalDistance);
        ReadOptional(Field.Trees, SetTotalTrees);
        ReadOptional(Field.Stones, SetTotalStones);
        ReadOptional(Field.Crafts, SetTotalCrafts);
        if (Whole(Field.Gems) is { } gems)
            SetCoin(gems);
        var name = record.Field((int)Field.Name);
        if (record.Pass(RecordKey))
            Rename(name);
    }

    void ReadOlderKeys()
    {
        RestoreSex(SecurePrefs.getInt("genre", 0, true));
        var (x, z) = (SecurePrefs.getFloat("player_pos_x", 0), SecurePrefs.getFloat("player_pos_z", 0));
        RestorePlace(SecurePrefs.getInt("external_internal", 0));

        // Only the keys of a new game, which are missing, put the avatar at the origin; damage puts it at the map's start.
        var position = float.IsFinite(x) && float.IsFinite(z) ? AtAgentHeight(x, z) : MapStart();
        if (position is { } place && place.IsNear(Vector3.Zero))
        {
            BeginNewGame();
            return;
        }

        var energy = SecurePrefs.getFloat("energy", 0, true);
        Resume(position, float.IsFinite(energy) ? energy : 0);
        SetMoney(SecurePrefs.getInt("money", 0, true));
        SetCoin(SecurePrefs.getInt("coin", 0, true));
        Rename(SecurePrefs.getString("playername", "", true));
    }

    /// <summary>The map's arrival point, outdoors; on a map without one, the first start of a new game, indoors.</summary>
    Vector3? MapStart()
    {
        var arrival = Stage.FindWithTag(WorldTags.StartPos) ?? Stage.FindWithTag(WorldTags.StartFirstTimePos);
        if (!arrival.Exists())
            return null;
        externalInternal = arrival.Tag == WorldTags.StartPos
            ? Types.PlayerInternalExternal.EXTERNAL
            : Types.PlayerInternalExternal.INTERNAL;
        return arrival.Position;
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

    void Resume(Vector3? position, float savedEnergy)
    {
        if (Visiting.IsVisiting)
            TeleportPlayer(Stage.FindWithTag(WorldTags.StartPos));
        else if (position is { } saved)
            TeleportPlayer(saved);
        else
            TeleportPlayer();

        // A device clock that was set back makes the offline amount negative.
        AddEnergy(Math.Max(0, OfflineEnergyRegenCheck() + savedEnergy));

        // The characters take their places in the same frame.
        CallAfter(0, StepAsideFromCharacters);
    }

    /// <summary>
    /// The saved place is rounded to whole cells and the characters stand where their day puts them, so a loaded avatar may
    /// find one where it stood: it then takes the nearest walkable place where its figure and every character's stand clear
    /// of each other, a wide one such as a chef with her spoon as much as a slight one.
    /// </summary>
    void StepAsideFromCharacters()
    {
        const float step = 0.5f, farthest = 4;
        if (!agent.Exists() || driving.Exists())
            return;
        var here = agent.Owner.Position;
        var figure = FigureOf(anim);
        var characters = Stage.All<NpcController>().Where(character => character.agent.Exists() && character.Owner.ActiveInHierarchy)
            .Select(character => FigureOf(character.anim).Moved(character.agent.Owner.Position.XZ())).ToList();
        bool IsFree(Vector3 place) => characters.All(character => !figure.Moved(place.XZ()).Overlaps(character));
        if (IsFree(here))
            return;
        for (float reach = step; reach <= farthest; reach += step)
        {
            for (int turn = 0; turn < 12; turn++)
            {
                var angle = turn * MathF.PI / 6;
                var place = here + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * reach;
                if (IsFree(place) && Navigation.IsWalkable(place))
                {
                    TeleportPlayer(place);
                    return;
                }
            }
        }
    }

    /// <summary>
    /// What a figure covers on the ground's plane around its feet, as wide to either side since it may face either way, and a
    /// little wider so that two figures never touch.
    /// </summary>
    internal static FigureBox FigureOf(Skeleton? skeleton)
    {
        const float margin = 0.1f, usualHalfWidth = 0.6f, usualHeight = 1.8f;
        var drawn = skeleton.Exists() ? skeleton.Bounds : default;
        if (drawn.Size.X <= 0 || drawn.Size.Y <= 0)
            return new FigureBox(usualHalfWidth + margin, 0, usualHeight);
        return new FigureBox(Math.Max(-drawn.Min.X, drawn.Max.X) + margin, drawn.Min.Y, drawn.Max.Y);
    }

    internal readonly record struct FigureBox(float HalfWidth, float Bottom, float Top)
    {
        public Box Moved(Vector2 feet) => new(new Vector2(feet.X - HalfWidth, feet.Y + Bottom), new Vector2(feet.X + HalfWidth, feet.Y + Top));
    }
}
