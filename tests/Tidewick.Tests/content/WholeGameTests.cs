/*
 * Plays the shipped content through a tutorial-finished game and checks rules that span all of it:
 * translations, prices, templates and achievements. The first two tests only read the loaded
 * catalogues, while the others change the running game and step it. Each test has a playthrough of
 * its own, so the extreme state that the achievement test builds up does not reach the others.
 */
using System.Text.RegularExpressions;

namespace Tidewick.Tests;

/// <summary>What must hold across all the shipped content, checked through the real loader.</summary>
public sealed class WholeGameTests : IDisposable
{
    readonly Playthrough play = Playthrough.AfterTutorial();

    [Fact]
    public void Both_languages_have_every_term_with_the_same_markers_in_letters_that_the_font_has()
    {
        var font = Assets.Font("SemiBold")!;
        Assert.All(Translations.Terms, term =>
        {
            // A term must be filled in both languages or empty in both.
            Assert.Equal(term.Value[0].Length == 0, term.Value[1].Length == 0);
            Assert.Equal(Markers(term.Value[0]), Markers(term.Value[1]));
            Assert.DoesNotContain(string.Concat(term.Value), letter => letter != '\n' && !font.Has(letter));
        });

        // Sorting lets the two languages place their markers in a different order, yet a marker
        // used twice in one must be used twice in the other.
        static IEnumerable<string> Markers(string text) => Regex.Matches(text, @"\{\d\}").Select(match => match.Value).Order();
    }

    [Fact]
    public void No_chain_of_buying_crafting_and_selling_makes_money()
    {
        // Cheapest takes the lower of the buying price and the cost per piece of each recipe,
        // worked out recursively. Two parts at 3 that yield three pieces cost 2 each, so an item
        // bought for 5 may then sell for 2 at most. The recursion ends only while no item is,
        // through its recipes, an ingredient of itself.
        Assert.All(Items.instance.items.Where(item => item.buyValue > 0), item =>
            Assert.True(item.SellPrice <= (item.moneyType == Types.MoneyType.GEM ? item.buyValue : Cheapest(item)), item.uniqueName));

        // Gems can stand in for missing materials, so nothing that is crafted may be sold for gems.
        Assert.DoesNotContain(Recipes.instance.recipes,
            recipe => Items.instance.GetItem(recipe.itemName)!.moneyType == Types.MoneyType.GEM);

        // Fish cannot be bought, so a recipe that needs one is no loop.
        static float Cheapest(ItemValues item) => Recipes.instance.recipes
            .Where(recipe => Items.instance.GetItem(recipe.itemName) == item)
            .Where(recipe => recipe.requireItems.TrueForAll(need => need.itemType == Types.ItemType.ITEM))
            .Select(recipe =>
                recipe.requireItems.Sum(need => need.quantity * Cheapest(Items.instance.GetItem(need.itemName)!)) / recipe.quantity)
            .Append(item.buyValue).Min();
    }

    [Fact]
    public void Every_template_can_be_made_run_and_destroyed()
    {
        Assert.All(Assets.TemplatePaths.ToList(), path =>
        {
            var copy = Stage.Copy(Assets.Template(path)!, Player.instance.Owner.Position + new Vector3(-3, 0, 3), Quaternion.Identity);
            play.Step(10);
            // A template may have removed itself within the ten frames, so only a surviving copy
            // is destroyed; the frames after that let the removal play out.
            if (copy.Exists())
                copy.Destroy();
            play.Step(2);
        });
    }

    [Fact]
    public void Every_achievement_is_earned_by_a_player_who_has_done_everything()
    {
        const int plenty = 10_000_000;
        var avatar = Player.instance;
        play.Tap("Build");
        play.Tap("EditIsland");
        play.Wait(2);
        play.Press(Key.Escape);
        play.Wait(2);

        play.ReachLevel(LevelManager.instance.levelMax);
        avatar.AddMoney(plenty, false);
        Array.ForEach([avatar.SetTotalDistance, avatar.SetTotalTrees, avatar.SetTotalStones, avatar.SetTotalCrafts],
            (Action<int> set) => set(plenty));
        Skins.instance.skins.ForEach(skin => skin.hasSkin = true);
        foreach (var fish in Fishs.instance.fishs)
        {
            // The count is raised before Process handles the catch of the largest size.
            fish.globalQuantity = 1_000;
            var best = new InBattleFish { fish = fish, level = 2, fishLevel = fish.GetFishLevel(2), size = fish.fishSize.Y };
            fish.Process(best, showRewardMsg: false, addXp: false, isReward: false);
        }
        foreach (var map in GameStart.PlayedMaps.Reverse())
        {
            play.SailTo(map.Scene);
            Stage.All<Chest>().FindAll(chest => !chest.CanOpen()).ForEach(chest => chest.OpenChest());
            MsgInfoManager.instance.Dispose();
        }
        Items.instance.items.ForEach(item => play.Give(item.uniqueName));
        // The awards are judged after a restart, so what was done above has to survive into a new
        // run.
        play.Restart();

        using var cloud = play.OpenCloud();
        var awards = cloud.Awards.Achievements(GameServicesManager.UserId);
        Assert.NotEmpty(awards);
        Assert.All(awards, award =>
            Assert.True(award.Unlocked && Localisation.Has(award.Title) && Localisation.Has(award.Description), award.Id));
    }

    public void Dispose() => play.Dispose();
}
