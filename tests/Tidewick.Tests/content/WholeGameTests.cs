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
    public void Every_template_can_be_built() => Assert.All(Assets.TemplatePaths.ToList(), path => Stage.Duplicate(Assets.Template(path)!).DestroyNow());

    public void Dispose() => play.Dispose();
}
