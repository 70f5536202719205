/*
 * Builds the fish card in two forms over one shared face. Face creates the FishCardView and fills
 * its fields with the picture, stars, condition marks and texts. Backpack then adds a count and a
 * sell button, while Trophy moves and enlarges the texts instead. Both set up the layout only;
 * pictures and texts are left for the view to fill.
 */
namespace Tidewick.Scenes;

/// <summary>The card of a fish, in the pouch and in the new-fish popup.</summary>
public static class FishCards
{
    const float PlateWidth = 208, DetailWidth = 192;

    public static SceneObject Backpack()
    {
        var face = Face(out var card);
        return face.With(CardParts.Count(out card.fishQuantity), CardParts.SellButton(out card.moneyView).InSmallButtonRow());
    }

    /// <summary>Without a count or a price. It needs no room for a button, so its texts are spread out.</summary>
    public static SceneObject Trophy(out FishCardView card)
    {
        // Face must run first, since the lines below reach the labels through the card that it
        // fills.
        var face = Face(out card);
        card.fishName.Owner.At(Anchor.Top, 0, -206);
        // The parent is the Details plate, so this relies on the area label being its direct
        // child. The plate grows from 56 to 92 to hold the larger size record, which ends at 34 +
        // 50 = 84.
        card.fishAreaFound.Owner.Parent!.Size(PlateWidth, 92).At(Anchor.Top, 0, -248);
        card.fishAreaFound.Owner.At(Anchor.Top, 0, -8);
        card.fishSizeRecord.Owner.Size(DetailWidth, 50).At(Anchor.Top, 0, -34);
        card.fishSizeRecord.FontSize = 40;
        return face;
    }

    static SceneObject Face(out FishCardView card)
    {
        // The star and condition arrays must be filled before the tree is built, because the tree
        // takes its children from them. The conditions keep the order rain, night, day, so a
        // reader that goes by index depends on it.
        card = new FishCardView
        {
            blackWhiteGroup = new BlackWhiteGroup(),
            fishStarLevel = [.. Enumerable.Range(0, Fish.LevelCount).Select(_ => Ui.Icon("Star", "icons/star", 34))],
            fishConditions = [Condition("rain"), Condition("night"), Condition("day")],
        };
        // The card's own picture goes to cardImage, and the view and its BlackWhiteGroup sit on
        // the same object.
        return CardParts.Card("FishCard", "bronze", card, card.blackWhiteGroup,
                Ui.Icon("Fish", null).Size(222, 148).At(Anchor.Top, 0, -28).Ref(out card.fishImage),
                Ui.Icon("Rarity", null, 50).At(Anchor.TopLeft, 14, -14).Ref(out card.fishRarity),
                Ui.Row(0, card.fishStarLevel).At(Anchor.TopLeft, 20, -160),
                Plate("Conditions", new RowLayout { Padding = new Vector2(5, 3), FitWidth = true, FitHeight = true })
                    .With(card.fishConditions.Select(mark => mark.Owner)).Size(40).At(Anchor.TopRight, -22, -156),
                CardParts.Name().Ref(out card.fishName),
                Plate("Details",
                        Detail("Map").At(Anchor.Top, 0, -1).Ref(out card.fishAreaFound),
                        Detail("Size").At(Anchor.Top, 0, -26).Ref(out card.fishSizeRecord))
                    .Size(PlateWidth, 56).At(Anchor.Top, -1, -232))
            .Ref(out card.cardImage);
    }

    /// <summary>Backs what takes the rarity's colour, which would be lost on paper or on the card's window.</summary>
    static SceneObject Plate(string name, params IEnumerable<Entity?> parts) =>
        Ui.Picture(name, "ui/rounded", parts).Tint(Palette.Navy).Set<Image>(plate => plate.BorderScale = 0.55f);

    static SceneObject Detail(string name) => Ui.Text(name, 24, TextStyle.Heading).Size(DetailWidth, 29);

    static Image Condition(string name) => Ui.Icon(name, "fishing/mark-" + name, 30).Get<Image>();
}
