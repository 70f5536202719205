/*
 * Builds the object tree of the wide crafting card and wires it up in the same pass: each Ref or
 * out argument stores a new object or component in a field of the CraftRecipeBaseView, which sits
 * on the root picture. The view is created first because the refs and the craft button need it.
 * Two siblings fill the card, the normal view with its contents and a shade that starts inactive.
 */
using static Tidewick.Scenes.CardParts;

namespace Tidewick.Scenes;

/// <summary>The template of the wide card on which a recipe is crafted.</summary>
public static class CraftingCard
{
    public static readonly Vector2 Size = new(666, 250);

    /// <summary>
    /// The picture is 136 wide and centred on 113, so it ends at 181 and leaves a gap of 45 before
    /// the text.
    /// </summary>
    const float TextLeft = 226;

    public static SceneObject Build()
    {
        // The refs below write into these two areas, so both must exist before the tree is built.
        // Index 0 takes the energy figure, index 1 the food icon.
        var card = new CraftRecipeBaseView { recipeInfoArea = [new(), new()] };
        var (energy, foodNote) = (card.recipeInfoArea[0], card.recipeInfoArea[1]);
        return Ui.Picture("CraftingCard", "ui/card-craft", card,
            Ui.Group("Unlocked",
                Ui.Icon("Picture", null, 136).CenteredOn(Anchor.Left, 113, 18)
                    .Animated(Stirring()).Ref(out card.itemImage).Ref(out card.animator),
                Ui.Text("Name", 32, TextStyle.Heading).Aligned(TextAlign.Left)
                    .Size(280, 42).At(Anchor.TopLeft, TextLeft, -24).Ref(out card.itemNameText),
                Ui.Text("Description", 24, TextStyle.Soft).Aligned(TextAlign.TopLeft)
                    .Size(410, 56).At(Anchor.TopLeft, TextLeft, -68)
                    .Ref(out card.itemDescription),
                Ui.Row(6,
                    Ui.Icon("Food", "icons/pot", 32).Ref(out foodNote.areaObj),
                    Figure("icons/energy", out energy.valueText, 28).Inactive().Ref(out energy.areaObj))
                        .At(Anchor.TopRight, -32, -28),
                Requirements(290).At(Anchor.BottomLeft, TextLeft - 4, 34).Ref(out card.requireArea),
                Button("Craft", "card_craft", ButtonStyle.Primary)
                    .OnClick(card.Craft, false).Size(128, 76).At(Anchor.BottomRight, -22, 34)
                    .Ref(out card.craftButton),
                Progress(card)).Ref(out card.normalView),
            Shade().Fill(15, 15, 17, 25).Inactive().Ref(out card.lockedView)).Size(Size.X, Size.Y);
    }

    static SceneObject Progress(CraftRecipeBaseView card)
    {
        // The bar runs from 27 to 199, so its middle is 113, straight under the picture.
        var bar = Ui.Bar("Progress", BarColor.Green).Size(172, 38)
            .At(Anchor.BottomLeft, 27, 34).Inactive().Ref(out card.progressBar);
        // The left pivot keeps the left end in place when the fill is resized. The lookup depends
        // on the bar having a child named "Fill".
        card.fill = bar.Find("Fill")!.Pivoted(Anchor.Left).Fill(5);
        return bar.With(Ui.Text("Batches", 28, TextStyle.Outlined).Ref(out card.craftQuantityText));
    }

    /// <summary>
    /// Halfway through, one axis shrinks to 0.92 while the other stretches to 1.1; both end where
    /// they began, so the loop shows no jump.
    /// </summary>
    static Clip Stirring() =>
        new Clip("Start", 0.7f).Looping()
            .Scale("", new Curve((0, 1), (0.5f, 0.92f), (1, 1)), new Curve((0, 1), (0.5f, 1.1f), (1, 1)));
}
