namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    const float BitePatience = 25;
    const float BattlePatience = 150;
    const int WaterSearchRadius = 16;

    static FishCatchManager Battle => FishCatchManager.instance;

    /// <summary>Taps the closest fishable cell, first going to the map's shore when none is in reach.</summary>
    public Vector3 TapNearestWater()
    {
        Within(Patience, () => CanTap("TapLayer"));
        if (WaterInReach() is null)
            StandNear(NearestWater(WaterSearchRadius) ?? LandingManager.instance.GetDefaultLandingArea()!.playerPoint.Position);
        var water = WaterInReach() ?? throw Failure("There is no water in reach.");
        TapWorld(water);
        return water;
    }

    public void UntilBite() => Until(() => FishCatchManager.IsOpen, "a bite", BitePatience);

    /// <summary>Waits for the bite and times pushes by the look of the bars until the battle is decided.</summary>
    public void PushUntilDecided()
    {
        UntilBite();
        var angler = new BarWatcher(Battle);
        Until(() =>
        {
            if (angler.WantsToPush() && Sight.TapPoint(Battle.weaponButton.Owner) is { } push)
                TapAt(push);
            return Battle.ending || !FishCatchManager.IsOpen;
        }, "the battle to be decided", BattlePatience);
    }

    /// <returns>Whether the fish was landed.</returns>
    public bool FightBattle()
    {
        UntilBite();
        var species = Battle.currentFish!.fish;
        var winsBefore = species.wins;
        PushUntilDecided();
        UntilBattleCloses();
        return species.wins > winsBefore;
    }

    /// <summary>Lands the fish, and by default taps away the card of a new species.</summary>
    public void WinBattle(bool dismissCard = true)
    {
        if (!FightBattle())
            throw Failure($"The {Battle.currentFish!.fish.name} got away.");
        if (dismissCard && FishDiscoverManager.instance.screen.ActiveSelf)
            DismissNewFish();
    }

    /// <summary>Never pushes.</summary>
    public void LoseBattle()
    {
        UntilBite();
        UntilBattleCloses();
    }

    public void GiveUp()
    {
        Tap("GiveUp");
        UntilBattleCloses();
    }

    public void UntilBattleCloses() => Until(() => !FishCatchManager.IsOpen, "the battle to close", BattlePatience);

    public void DismissNewFish()
    {
        Until(() => FishDiscoverManager.instance.canHide, "the new fish's card to settle", Patience);
        TapAt(Sight.Window.Center);
    }

    /// <summary>Casts and lands one fish: of the given species, or else whatever bites.</summary>
    public void CatchFish(string species = "")
    {
        Hook(species);
        WinBattle();
    }

    /// <summary>Casts and waits for a bite by the given species, at a level from 0 to 2.</summary>
    public void Hook(string species, int level = 0)
    {
        Runtime.Enter();
        (Global.instance.forceFish, Global.instance.forceFishLevel) = (species, level + 1);
        TapNearestWater();
        UntilBite();
        (Global.instance.forceFish, Global.instance.forceFishLevel) = ("", 0);
    }

    /// <summary>
    /// Hooks a cod in a duel on the given map at the given hour and weather, so that the fight's backdrop and the duel's board
    /// are both up.
    /// </summary>
    public void HookInDuel(string scene, float hour, Types.Weather weather)
    {
        if (Stage.SceneName != scene)
            GoToMap(scene);
        Runtime.Enter();
        TimeSystem.instance.SetTime(hour);
        WeatherManager.instance.SetWeather(weather);
        ChallengeManager.instance.StartChallenge(new Challenge { challengeCountToFinish = 9 });
        Hook("cod");
    }

    /// <summary>Spares a journey the fishing: registers a catch of middling size without a popup or experience.</summary>
    public Fish GiveFish(string species, int level = 0)
    {
        Runtime.Enter();
        var fish = Fishs.GetFish(species) ?? throw Failure($"There is no species '{species}'.");
        var size = fish.TypicalCatch().size;
        var caught = new InBattleFish { fish = fish, level = level, fishLevel = fish.GetFishLevel(level), size = size };
        fish.Process(caught, showRewardMsg: false, addXp: false, isReward: true);
        return fish;
    }

    /// <summary>Spares a journey the shopping: fills the slots with spells that are ready to cast.</summary>
    public void LearnSpells(params Types.Effect[] effects)
    {
        Runtime.Enter();
        foreach (var (slot, spell) in effects.Select(effect => EffectAttrs.GetSpell(effect)!).Index())
        {
            spell.available = spell.buyed = 1;
            spell.currentCooldownTime = spell.CurrentLevel.cooldown;
            EffectAttrs.EquipSpell(spell, slot);
        }
    }

    /// <summary>The cell that a tap on the nearest water casts at, if one is in reach.</summary>
    public Vector3? WaterInReach() => NearestWater(Fishing.instance.fishingDist() - 0.3f);

    /// <summary>Ordinary water: nothing else lies over it and it hides no secret.</summary>
    static Vector3? NearestWater(float radius)
    {
        var avatar = Player.instance.Owner.Position.WithY(0);
        var offsets = Enumerable.Range(-(int)radius - 1, 2 * (int)radius + 3).ToArray();
        return offsets.SelectMany(dx => offsets.Select(dz => Vector3.Round(avatar) + new Vector3(dx, 0, dz)))
            .Where(cell => Vector3.Distance(cell, avatar) <= radius && FishingSpotManager.instance.GetFishingArea(cell))
            .OrderBy(cell => Vector3.Distance(cell, avatar))
            .Where(cell => Physics.PickAll(cell, Camera.Main.CullingMask & Layers.Pickable) is [{ Owner.Tag: "FishingWater" }])
            .Where(cell => !SecretSpotManager.instance.secretSpots.Keys.Any(secret => secret.X == cell.X && secret.Z == cell.Z))
            .Select(cell => (Vector3?)cell)
            .FirstOrDefault();
    }
}
