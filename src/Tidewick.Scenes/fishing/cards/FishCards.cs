namespace Tidewick.Scenes;

/// <summary>The card of a fish, in the pouch and in the new-fish popup.</summary>
public static class FishCards
{
    public static SceneObject Backpack()
    {
        var face = Face(out var card);
        return face.With(CardParts.Count(out card.fishQuantity), CardParts.SellButton(out card.moneyView).InSmallButtonRow(0));
    }

    /// <summary>Without a count or a price. It needs no room for a button, so its texts are spread out.</summary>
    public static SceneObject Trophy(out FishCardView card)
    {
        var face = Face(out card);
        card.fishName.Owner.At(Anchor.Top, 0, -212);
        card.fishAreaFound.Owner.At(Anchor.Top, 0, -254);
        card.fishSizeRecord.Owner.Size(228, 50).At(Anchor.Top, 0, -288);
        card.fishSizeRecord.FontSize = 40;
        return face;
    }

    static SceneObject Face(out FishCardView card)
    {
        card = new FishCardView
        {
            blackWhiteGroup = new BlackWhiteGroup(),
            fishStarLevel = [.. Enumerable.Range(0, Fish.LevelCount).Select(_ => Ui.Icon("Star", "icons/star", 34))],
            fishConditions = [Condition("rain"), Condition("night"), Condition("day")],
        };
        return CardParts.Card("FishCard", "bronze", card, card.blackWhiteGroup,
                Ui.Icon("Fish", null).Size(222, 148).At(Anchor.Top, 0, -28).Ref(out card.fishImage),
                Ui.Icon("Rarity", null, 50).At(Anchor.TopLeft, 14, -14).Ref(out card.fishRarity),
                Ui.Row(0, card.fishStarLevel).At(Anchor.TopLeft, 20, -160),
                Ui.Row(2, card.fishConditions.Select(mark => mark.Owner)).At(Anchor.TopRight, -20, -163),
                CardParts.Name().Ref(out card.fishName),
                Detail("Map").At(Anchor.Top, 0, -232).Ref(out card.fishAreaFound),
                Detail("Size").At(Anchor.Top, 0, -258).Ref(out card.fishSizeRecord))
            .Ref(out card.cardImage);
    }

    /// <summary>Outlined, because it is tinted with the rarity's colour, and some of those are pale.</summary>
    static SceneObject Detail(string name) => Ui.Text(name, 21, TextStyle.Outlined).Outline(Color.Hex("#4D2A1B")).Size(228, 28);

    static Image Condition(string name) => Ui.Icon(name, "fishing/mark-" + name, 30).Get<Image>();
}
