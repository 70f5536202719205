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
            Assert.Equal(term.Value[0].Length == 0, term.Value[1].Length == 0);
            Assert.Equal(Markers(term.Value[0]), Markers(term.Value[1]));
            Assert.DoesNotContain(string.Concat(term.Value), letter => letter != '\n' && !font.Has(letter));
        });

        static IEnumerable<string> Markers(string text) => Regex.Matches(text, @"\{\d\}").Select(match => match.Value).Order();
    }

    [Fact]
    public void No_recipe_makes_money_from_what_a_shop_sells()
    {
        Assert.All(Recipes.instance.recipes, recipe =>
        {
            var product = Items.instance.GetItem(recipe.itemName)!;
            var materials = recipe.requireItems.Select(need => (Item: Items.instance.GetItem(need.itemName), need.quantity)).ToList();
            if (materials.All(need => need.Item is { moneyType: Types.MoneyType.MONEY, buyValue: > 0 }))
                Assert.True(product.SellPrice * recipe.quantity <= materials.Sum(need => need.Item!.buyValue * need.quantity), recipe.uniqueName);
        });
    }

    [Fact]
    public void A_save_that_is_loaded_and_saved_again_has_the_same_entries()
    {
        // These follow the wall clock or the game's clock, or are rolled at each load.
        string[] clocks =
        [
            "TotalTime", "global_data", "time", "last_energy_time", "containerTime", "weather_settings", "roulette_curResetTime",
            "daily_reward_data", "island_objects",
        ];
        play.Give("Wood", 7);
        play.CatchFish();
        play.Restart();
        var first = Saved();
        play.Restart();

        Assert.Equal(first, Saved());

        List<KeyValuePair<string, object>> Saved()
        {
            SecurePrefs.ForceSaveGame();
            var entries = DataHash.FromBytes(DataFolder.ReadBytes(SecurePrefs.SaveFile)).data;
            return [.. entries.Where(entry => !clocks.Contains(entry.Key)).OrderBy(entry => entry.Key, StringComparer.Ordinal)];
        }
    }

    [Fact]
    public void Every_template_can_be_built() => Assert.All(Assets.TemplatePaths.ToList(), path => Stage.Duplicate(Assets.Template(path)!).DestroyNow());

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    [InlineData(false, float.PositiveInfinity)]
    public void Play_and_saving_go_on_when_every_cloud_call_fails_or_hangs(bool fails, float delay)
    {
        play.Interfere((_, _) => new Interference { Fails = fails, Delay = delay });
        play.CatchFish("anchovy");
        play.Wait(SecurePrefs.instance.autoSaveDelay + 1);
        play.Reopen();
        play.UntilLoaded();

        Assert.Contains("anchovy", SecurePrefs.getString("inventorty_fish_data"));
    }

    public void Dispose() => play.Dispose();
}
