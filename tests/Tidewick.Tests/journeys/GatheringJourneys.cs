/*
 * Gathers from trees, plants, rocks and chests by walking the avatar up to them, and checks what
 * reaches the stock and what it costs. Each test first sets the energy, tool, growth or keys that
 * its case turns on, then approaches the thing and waits for the outcome instead of a fixed time.
 * Counts come from the shared Items and Player instances, which are looked up anew at each use.
 */
namespace Tidewick.Tests;

public class GatheringJourneys
{
    static Player Avatar => Player.instance;

    static int Owned(string item) => Items.instance.GetItem(item)!.globalCount;

    [Fact]
    public void The_northernmost_tree_falls_and_its_drops_are_gathered_until_the_energy_runs_out()
    {
        using var play = Playthrough.AfterTutorial();
        play.SailTo("SouthParadise");
        // The largest Z is the northernmost. Bushes share the action type and level, so they are
        // told apart by name.
        var trees = Stage.All<ProgressiveAction>()
            .Where(action => action is { type: Types.ActionType.CHOP, miningLevel: 0 } && !action.Owner.Name.Contains("Bush"))
            .OrderByDescending(action => action.Owner.Position.Z).ToList();
        var wood = Owned("Wood");
        // Enough to fell the first tree with 3 to spare.
        Avatar.SetEnergy(trees[0].resistence + 3);

        play.Approach(trees[0].Owner);
        play.Until(() => Owned("Wood") >= wood + 2, "the wood to be gathered");
        Assert.False(trees[0].Exists());
        Assert.Equal(1, Avatar.fallTrees);

        Avatar.SetEnergy(3);
        // Restarts the wait for new energy, so none arrives while the last 3 points are spent. The
        // second tree is then left with its resistence less 3.
        Avatar.currentEnegyRegenTime = 0;
        play.Approach(trees[1].Owner);
        play.Until(() => AddEnergyScreenManager.instance.screen.ActiveSelf, "the energy offer");
        Assert.Equal((0, trees[1].resistence - 3), (Avatar.curEnergy, trees[1].currentResistence));

        play.Wait(Avatar.energyRegenTime);
        Assert.Equal(Avatar.energyRegenAmount, Avatar.curEnergy);
    }

    [Fact]
    public void A_ripe_plant_is_harvested_without_energy_and_starts_to_grow_again()
    {
        using var play = Playthrough.AfterTutorial();
        var plant = Stage.First<PlantStages>()!;
        var ripe = plant.plantSettings.stages.Count() - 1;
        plant.SetPlantStage(ripe);
        Avatar.SetEnergy(0);

        play.Approach(plant.Owner.GetInChildren<ProgressiveAction>()!.Owner);
        play.Until(() => Owned("Apple") > 0, "the apples");
        // The harvest sets the plant back one stage, not to the beginning.
        Assert.Equal(ripe - 1, plant.growIndex);
    }

    [Fact]
    public void A_hard_rock_asks_for_a_better_pickaxe_and_yields_to_one()
    {
        using var play = Playthrough.AfterTutorial();
        play.SailTo("SouthParadise");
        var rock = play.NearestThing("CopperRock");
        play.Approach(rock);
        play.DismissNotice("level 1 pickaxe");

        Tools.instance.GetTool(Types.ToolType.PICKAXE)!.Upgrade();
        play.TapThing(rock);
        play.Until(() => Owned("CopperOre") > 0, "the ore");
        Assert.Equal(1, Avatar.minedStones);
    }

    [Fact]
    public void A_locked_chest_takes_one_key_and_is_gone_after_a_restart()
    {
        // Searches the stage at each call, because a chest found before the restart would say
        // nothing about the one after it.
        static Chest? SilverChest() => Stage.All<Chest>().Find(chest => chest.uniqueID == "home_silver");
        using var play = Playthrough.AfterTutorial();
        play.Approach(SilverChest()!.Owner);
        play.DismissNotice("silver key");

        // Two keys are given so that the one left over shows that a single key was taken.
        Items.instance.GetItem("SilverKey")!.addGlobal(2);
        var money = Avatar.money;
        play.TapThing(SilverChest()!.Owner);
        play.Until(() => Avatar.money > money, "the treasure");
        Assert.Equal(1, Owned("SilverKey"));

        play.Restart();
        Assert.Null(SilverChest());
        Assert.Equal(1, Global.instance.totalOpenChests);
    }
}
