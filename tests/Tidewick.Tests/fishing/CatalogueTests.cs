/*
 * Checks the catalogues of fish, rods and spells in a running game: which fish bite where, how
 * saves are read, and how casts and the backpack behave. The save tests write raw entries into
 * SecurePrefs, call the load methods and then inspect the shared instances. Fish records and the
 * backpack list are kept separately and have to agree in number, which several tests check from
 * both sides. Casting tests drive Fishing directly from the shore.
 */
namespace Tidewick.Tests;

public sealed class CatalogueTests
{
    [Fact]
    public void Every_area_of_every_map_has_fish_by_day_and_by_night_and_every_skill_has_a_card()
    {
        using var play = Playthrough.AfterTutorial();
        var species = Fishs.instance.fishs;
        // A gap is an area between RED and PURPLE, in enum order, that lacks a day fish or a night
        // fish with a positive chance. One species that bites at both times fills both needs.
        var gaps = from map in GameStart.PlayedMaps
                   from area in Enum.GetValues<Types.FishingArea>()
                   where area is >= Types.FishingArea.RED and <= Types.FishingArea.PURPLE
                   let locals = species.Where(fish =>
                       fish.localizations.Exists(place => place.map == map.Kind && place.area == area && place.chance > 0))
                   where !locals.Any(fish => fish.day) || !locals.Any(fish => fish.night)
                   select (map.Kind, area);
        Assert.Empty(gaps);
        Assert.All(species.SelectMany(fish => fish.fishValues.skills), skill => Assert.NotNull(EffectAttrs.GetSpell(skill.effect)));
    }

    [Fact]
    public void Bites_follow_the_hour_and_never_repeat_a_species_three_times()
    {
        using var play = Playthrough.AfterTutorial();
        var battle = FishCatchManager.instance;
        TimeSystem.instance.SetTime(23);
        List<Fish> bites = [];
        for (var cast = 0; cast < 200; cast++)
        {
            battle.StartHunt(new Int3(0, 0, 0), Types.FishingArea.GREEN);
            bites.Add(battle.currentFish!.fish);
            battle.EndHunt();
        }
        Assert.Equal(["catfish", "loach"], bites.Select(fish => fish.name).Distinct().Order());
        // Zipping the list with itself shifted by one and by two gives each run of three
        // successive bites.
        Assert.DoesNotContain(bites.Zip(bites.Skip(1), bites.Skip(2)), run => run.First == run.Second && run.Second == run.Third);

        // A hunt in this area opens no battle, and must leave the game unlocked and time at normal
        // speed.
        battle.StartHunt(new Int3(0, 0, 0), Types.FishingArea.PINK);
        Assert.Equal((false, false, 1), (FishCatchManager.IsOpen, Global.instance.lockGame, Clock.Scale));
    }

    [Fact]
    public void Old_records_are_read_and_a_backpack_that_disagrees_with_them_is_rebuilt()
    {
        using var play = Playthrough.AfterTutorial();
        // Entries end with a bar, fields are split by semicolons and decimals use a comma. The
        // perch entry opens with a count of 2 and a size of 0.5.
        SecurePrefs.set("fish_data",
            "9;1;0;1;extinct;1;1;1;0;0|2;0,5;1;1;perch;4;3;3;1;0|1;0,3;2;1;anchovy;1;1;1;0;0;0;0;1;0;0;0,3|");
        // The backpack holds a single anchovy of level 2, while the records count one anchovy and
        // two perch. The list is therefore rebuilt from the records, giving three fish of level 1
        // and nothing from the entry named extinct.
        SecurePrefs.set("inventorty_fish_data", "anchovy;0,3;2|");

        Fishs.instance.load();

        var perch = Fishs.GetFish("PERCH")!;
        Assert.Equal((2, 0.5f, 4, false), (perch.quantity, perch.sizeRecord, perch.encounters, perch.KnowLevel(1)));
        Assert.Equal(0.3f, Fishs.GetFish("anchovy")!.GetSizePerLevel(2));
        Assert.Equal([("anchovy", 1), ("perch", 1), ("perch", 1)],
            Fishs.instance.inventoryFishs.Select(held => (held.fish, held.level)));
        Assert.Contains(play.RecentLog, line => line.Message == "OLD SAVE CANT HAVE SIZE PER LEVEL!");
    }

    [Fact]
    public void A_save_with_one_key_for_each_field_keeps_its_fish_rods_and_spells()
    {
        using var play = Playthrough.AfterTutorial();
        // The combined records are removed so that the loads have only the single-field keys to go
        // by.
        foreach (var key in new[] { "fish_data", "rods_data", "spells_data" })
            SecurePrefs.deleteKey(key);
        (string Key, int Value)[] entries =
        [
            ("fish_1_quantity", 2), ("fish_1_know", 1), ("fish_1_level_record", 2), ("rods2.a=", 1), ("actual_rod=", 2),
            ("buyed_spell_1=", 1), ("level_spell_1=", 2), ("actual_spell_3=", 1),
        ];
        foreach (var (key, value) in entries)
            SecurePrefs.set(key, value);
        SecurePrefs.set("fish_1_size_record", 0.75f);

        Fishs.instance.load();
        Rods.instance.load();
        EffectAttrs.instance.load();
        // The restart makes the checks read what a new run finds in the store, not what the loads
        // left in memory.
        play.Restart();

        var fish = Fishs.instance.fishs[1];
        Assert.Equal((true, 2, 0.75f), (fish.know, fish.levelRecord, fish.sizeRecord));
        Assert.Equal([fish.name, fish.name], Fishs.instance.inventoryFishs.Select(held => held.fish));
        // Rod 0 is available although only rod 2 has a key.
        Assert.Equal([0, 2], Rods.instance.rods.Where(rod => rod.available).Select(rod => rod.id));
        Assert.Equal(2, Rods.instance.actual);
        Assert.Equivalent(new { id = 1, buyed = 1, level = 2 }, EffectAttrs.GetSpellToSlot(3));
    }

    [Fact]
    public void The_farm_stocks_the_backpack_without_records_and_a_fish_is_only_used_up_when_it_helps()
    {
        using var play = Playthrough.AfterTutorial();
        // At this rarity the farm yields nothing; at the next it yields three tuna, which raise
        // the quantity but neither the lifetime count nor the knowledge of the species.
        new AutoFishing { quantidadeAtual = 3, rarity = Types.Rarity.DIAMOND }.getfishfarm();
        Assert.Empty(Fishs.instance.inventoryFishs);
        new AutoFishing { quantidadeAtual = 3, rarity = Types.Rarity.PLATINUM }.getfishfarm();
        var tuna = Fishs.GetFish("bluefin_tuna")!;
        Assert.Equal((3, 0, false), (tuna.quantity, tuna.globalQuantity, tuna.know));

        tuna.onUseAttrs = new OnUseAttr { canUse = true, onUseAddEnergy = 5, onUseAddTime = -1, onUseSetTime = -1 };
        // With energy full, using the tuna must not consume it. Once 5 is missing, one is used,
        // and both the record and the backpack drop to 2.
        Player.instance.AddEnergy(1000, false, null);
        tuna.Use();
        Assert.Equal(3, tuna.quantity);
        Player.instance.DecayEnergy(5);
        tuna.Use();
        Assert.Equal((2, 2), (tuna.quantity, Fishs.instance.inventoryFishs.Count));
        play.Until(() => Player.instance.curEnergy == Player.instance.GetEnergy(), "the energy to fly in", seconds: 3);
    }

    [Fact]
    public void A_lent_rod_is_not_in_hand_after_a_restart()
    {
        using var play = Playthrough.AfterTutorial();
        Rods.GetRod("bamboo_rod")!.Equip();
        // The rod is handed over after the bamboo rod was equipped, so the restart has to fall
        // back to the earlier choice.
        ItemGetManager.instance.AddItem(Types.ItemType.ROD, "legendary_rod", 1, true);

        play.Restart();

        Assert.Equal("bamboo_rod", Rods.GetRod().uniqueName);
        Assert.False(Rods.GetRod("legendary_rod")!.available);
    }

    [Fact]
    public void The_catch_that_completes_the_book_reports_it()
    {
        using var play = Playthrough.AfterTutorial();
        // Everything but the cod and the species hidden from the store is discovered beforehand.
        // The anchovy therefore adds nothing new, and only the cod completes the book.
        foreach (var fish in Fishs.instance.fishs.Where(fish => fish.name != "cod" && !fish.hideStore))
            fish.DiscoverWithoutUpdateNpcsQuestIcon();
        bool IsReported() => play.Within(2, () => SecurePrefs.instance.achievements.GetValueOrDefault("fish_book_complete"));

        play.GiveFish("anchovy");
        Assert.False(IsReported());
        play.GiveFish("cod");
        Assert.True(IsReported());
    }

    [Fact]
    public void A_cast_without_a_tile_lands_on_water_at_the_rim_of_its_reach()
    {
        using var play = Playthrough.AfterTutorial();
        play.StandOnShore();
        var (cast, avatar) = (Fishing.instance, Player.instance.Owner.Position);

        cast.goFish(null, 0, 0, 0);
        play.Step(2);

        // The avatar's position is floored to its tile. The rim of a square three tiles out lies
        // between 3, at the middle of a side, and 3√2, about 4.24, at a corner, which the range
        // just admits.
        var centre = new Vector2(MathF.Floor(avatar.X), MathF.Floor(avatar.Z));
        Assert.Contains(cast.targetTile, cast.waterTiles);
        Assert.All(cast.waterTiles, tile => Assert.InRange(Vector2.Distance(tile.Position.XZ(), centre), 3, 4.25f));
    }

    [Fact]
    public void The_map_of_the_last_cast_goes_once_the_avatar_sails_on()
    {
        using var play = Playthrough.AfterTutorial();
        var fishedIn = CastOnShore(play);
        Fishing.instance.forceEndFishing = true;
        play.Until(() => !Fishing.instance.isFishing, "the cast to end");
        Fishing.instance.forceEndFishing = false;

        play.SailTo("SouthParadise");
        // A window's frame lets go of the renderers that left with the map.
        Graphics.Draw(new DrawList());
        // Objects with finalizers outlive the first collection, so a second one follows once those
        // have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(fishedIn.TryGetTarget(out _), "The map of the last cast is still held by the avatar.");
    }

    /// <summary>Apart, so that no local of the caller holds the map.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<SceneObject> CastOnShore(Playthrough play)
    {
        play.StandOnShore();
        Fishing.instance.goFish(null, 0, 0, 0);
        play.Step(2);
        // Only a weak reference to the root of the map leaves this method, so the caller does not
        // keep the map alive.
        return new WeakReference<SceneObject>(Fishing.instance.targetTile!.Root);
    }

    /// <summary>
    /// The larger of x and z decides, and a tie goes to z: (-4, -1) is sideways, 1, while (-1, 1)
    /// gives 2 and (-1, -1) gives 0. The height of -99 has no influence.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 0, 1)]
    [InlineData(-1, -1, 0)]
    [InlineData(-4, -1, 1)]
    [InlineData(-1, 1, 2)]
    public void A_harpoon_is_aimed_up_down_or_sideways(float x, float z, int direction) =>
        Assert.Equal(direction, Fishing.HarpoonDirection(new Vector3(x, -99, z)));
}
