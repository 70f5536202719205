namespace Tidewick.Playtest;

// Choosing water, getting to it and fighting what bites.
sealed partial class Campaign
{
    const int CastsInAChore = 6;
    const int TriesAtABoss = 3;
    const float BossReach = 2.9f;

    /// <summary>How far the top of the rod's bar must stand above the fish's for a fight to be worth having.</summary>
    const float FairOdds = 1.3f;

    /// <summary>How long a fight may drag on before the angler gives it up, in seconds of play.</summary>
    const float Patience = 180;

    /// <summary>How many known fish a new species is worth when choosing where to practise.</summary>
    const float NoveltyWorth = 12;

    static FishCatchManager Battle => FishCatchManager.instance;

    static bool CanLand(Fish species) => Rods.GetDamage(Rods.GetRod(), true).y >= species.fishValues.maxForce * FairOdds;

    Chore? AngleFor(Errand errand, Quest need)
    {
        var species = need.GetFish()!;
        if (!species.BitesNow || !CanLand(species))
            return null;
        var place = species.localizations.MaxBy(place => place.chance * (place.area == Types.FishingArea.BLUE ? 0.5f : 1))!;
        return new Chore($"{species.name} for {errand.Id}", place.map, () =>
        {
            if (need.IsSizeTest)
                UseBait();
            FishIn(place.area, until: () => need.Completed(true) || !species.BitesNow);
        });
    }

    /// <summary>Fishes wherever the most is to be learnt at this hour, or on that map, until something else calls.</summary>
    Chore Practice(Types.Maps? onMap = null, Func<bool>? until = null)
    {
        var best = (
            from species in Fishs.instance.fishs
            where species.BitesNow && species.pescavel
            from place in species.localizations
            where IsOpen(place.map) && (onMap is null || place.map == onMap)
            let worth = !CanLand(species) ? 0 : species.GetExp(0) * (species.Know() ? 1 : NoveltyWorth)
            group (worth, place.chance) by (place.map, place.area) into water
            select (water.Key, Worth: water.Sum(bite => bite.worth * bite.chance) / water.Sum(bite => bite.chance)))
            .MaxBy(water => water.Worth * (water.Key.map == Here ? 2 : 1)).Key;
        return new Chore("practice", best.map, () => FishIn(best.area, until: until ?? (() => false)));
    }

    void FishIn(Types.FishingArea area, Func<bool> until)
    {
        var haunts = BossManager.instance.bosses.Select(boss => boss.Owner.Position.WithY(0)).ToList();
        for (int cast = 0; cast < CastsInAChore && !until(); cast++)
            CastInto(cell => AreaAt(cell) == area && haunts.All(haunt => Vector3.Distance(haunt, cell) > BossReach + 0.5f));
    }

    Chore? HuntBoss(Errand errand, string caughtFlag)
    {
        var boss = Fishs.GetFish(caughtFlag.Replace(" Caught", "").Replace(' ', '_').ToLowerInvariant())!;
        return !CanLand(boss) ? null : new Chore(boss.name, boss.localizations[0].map, () =>
        {
            for (int attempt = 0; attempt < TriesAtABoss && !WorldChange.IsSet(caughtFlag); attempt++)
            {
                var haunt = BossManager.instance.bosses.Single().Owner.Position.WithY(0);
                CastInto(cell => Vector3.Distance(cell, haunt) < BossReach);
                timeline.Remark($"{(WorldChange.IsSet(caughtFlag) ? "landed" : "lost")} {boss.name}");
            }
            if (!WorldChange.IsSet(caughtFlag))
                beaten[errand.Id] = (Level, timeline.Now);
        });
    }

    void CastInto(Predicate<Vector3> suits)
    {
        RestoreEnergy(atLeast: Avatar.fishingEnergyCost);
        for (int move = 0; WaterInReach(suits) is null; move++)
        {
            if (move == 4)
                throw play.Failure("The water stays out of reach.");
            GoToWater(suits);
        }
        play.TapWorld(WaterInReach(suits)!.Value);
        Settle();
    }

    /// <summary>On foot where a shore lies close enough, else by boat.</summary>
    void GoToWater(Predicate<Vector3> suits)
    {
        const float shortCast = 2.1f;
        bool Suits(Vector3 cell) => AreaAt(cell) != Types.FishingArea.NONE && suits(cell);
        LeaveBuilding();
        var ashore = IsAboard ? LandingManager.instance.GetDefaultLandingArea().playerPoint.Position : Position;
        bool IsStand(Vector3 point) =>
            CellsAround(point, shortCast).Count(cell => Suits(cell) && IsOpenWater(cell)) >= 2 && IsUncovered(point);
        if (WayOnFoot(ashore, IsStand) is { } way)
            WalkTo(way[^1], reach: 0.3f);
        else
            SailTo(point => DistanceTo(point) > 3 && CellsAround(point, 1.5f).All(Suits));
    }

    static bool IsOpenWater(Vector3 cell) => Tapped(cell)?.Tag == WorldTags.FishingWater;

    /// <summary>Measured as the cast is, from the boat's middle when aboard.</summary>
    static Vector3? WaterInReach(Predicate<Vector3> suits) =>
        CellsAround(Avatar.CastingCentre.WithY(0), Fishing.instance.fishingDist() - 0.2f)
        .Where(cell => AreaAt(cell) != Types.FishingArea.NONE && suits(cell) && IsOpenWater(cell) && IsInView(cell))
        .Select(cell => (Vector3?)cell).FirstOrDefault();

    /// <summary>Pushes by the look of the bars, and spends spells on anything that is no easy catch.</summary>
    void Fight()
    {
        var watcher = new BarWatcher(Battle, angler.ReactionFrames);
        var species = Battle.currentFish!.fish;
        bool usesSpells = species.rarity != Types.Rarity.BRONZE || ChallengeManager.IsRunning;
        var (began, wins) = (timeline.Now, species.wins);
        play.Until(() =>
        {
            var spell = Battle.skillButtonManager.battleSkillButtons.Find(slot => usesSpells && slot.CanUseThis());
            if (OfferManager.instance.IsOpen())
                TapIfShown("OfferScreen/Accept");
            else if ((timeline.Now - began).TotalSeconds > Patience && Sight.TapPoint("GiveUp") is { } giveUp)
                play.TapAt(giveUp);
            else if (angler.Pushes(watcher) && !Battle.IsInverted() && Sight.TapPoint(Battle.weaponButton.Owner) is { } push)
                play.TapAt(push);
            else if (spell is not null && !Battle.ending && Sight.TapPoint(spell.button.Owner) is { } cast)
                play.TapAt(cast);
            return !FishCatchManager.IsOpen;
        }, $"the fight with the {species.name} to end", Patience * 2);
        // After a give-up the screen keeps the pointer to itself for a moment, and the water looks out of reach until then.
        play.Until(() => Battle.giveUpGuard?.ActiveSelf != true, "the screen to take clicks again after the give-up");
        timeline.Fought(species, won: species.wins > wins, timeline.Now - began);
    }
}
