/*
 * Builds the wide cards for boats and houses and the screen with a boat's details. Each builder
 * first creates a view, then lets the widgets write themselves into its fields through out
 * parameters and Ref, so the widget tree is also the wiring. A card has a picture window on the
 * left and a column of text and buttons on the right, which InColumn places. The locked state is a
 * separate cover with its own picture and labels, so the view has two sets to fill.
 */
using static Tidewick.Scenes.CardParts;

namespace Tidewick.Scenes;

/// <summary>The wide cards of boats and houses, and the screen with a boat's full figures.</summary>
public static class BoatCards
{
    public static readonly Vector2 Size = new(666, 372);

    /// <summary>
    /// ColumnX is the gap to the card's right edge. On a card 666 wide the column runs from 352 to
    /// 642, just clear of the window, which ends at 345.
    /// </summary>
    const float ColumnWidth = 290, ColumnX = -24;
    /// <summary>
    /// Sets both the length of the view's label array and the number of labels made for it.
    /// </summary>
    const int MostFloors = 3;

    public static SceneObject Boat()
    {
        var card = new ShipCardView { baseItem = Requirement() };
        // Owned and the buy button lie almost on top of each other, at -258 and -254, so they
        // cannot usefully be visible together. MaterialsWhileForSale sits on the Unlocked group,
        // outside the row that it switches.
        return Ui.Picture("BoatCard", "ui/card-harbour", card,
            Ui.Group("Unlocked",
                Window(out card.boatImg),
                Heading().Ref(out card.boatName),
                Ui.Row(28, Figure("icons/floors", out card.floorCountText, 30),
                    Figure("icons/crate", out card.capacityCountText, 30)).InColumn(-84),
                Requirements(ColumnWidth).Aligned(TextAlign.Center).InColumn(-146).Ref(out card.content),
                Status("Owned", "card_owned").InColumn(-258),
                BuyButton(out card.moneyView).Size(250, 84).InColumn(-254),
                new MaterialsWhileForSale { Card = card },
                Ui.IconButton("Information", "icons/information", 60, card.ShowInfo).At(Anchor.TopLeft, 26, -26))
                    .Ref(out card.unlockedScreen),
            Locked(card, card.ShipLevel, Window(out card.boatImgLocked),
                Ui.Term("card_locked", 34, TextStyle.Heading).Size(ColumnWidth, 48).InColumn(-120)))
            .Size(Size.X, Size.Y);
    }

    /// <summary>A house that is bought would not be saved, so its button only says that houses are still to come.</summary>
    public static SceneObject House()
    {
        // Unlike the boat's, the unlocked parts are not gathered in a group. The locked cover
        // comes last, to lie over them.
        var card = new HouseCardView { baseItem = Requirement() };
        return Ui.Picture("HouseCard", "ui/card-meadow", card,
            Window(out card.houseImg),
            Heading().Ref(out card.houseName),
            Figure("icons/tiles", out card.sqrMetersText, 30).InColumn(-84),
            Requirements(ColumnWidth).Aligned(TextAlign.Center).InColumn(-146).Ref(out card.content),
            Button("Enquire", "card_see_more", ButtonStyle.Primary, card.CommingSoonText).Size(250, 84).InColumn(-254),
            Locked(card, card.HouseLevel, Window(out card.houseImgLocked),
                Figure("icons/tiles", out card.sqrMetersTextLocked, 30).InColumn(-84)))
            .Size(Size.X, Size.Y);
    }

    public static void AddInformationScreen(MapScene map)
    {
        // The array must have its length before the floor labels are made, because each writes
        // itself into its slot.
        var view = map.AddManager(new ShipInfoScreenView { baseItem = Requirement(), sqmFloor = new Label[MostFloors] });
        // Lazy: the labels come into being when With goes through the sequence below. Going
        // through it twice would leave the view pointing at the second set.
        var floors = Enumerable.Range(0, MostFloors)
            .Select(i => Ui.Text("Floor", 30).Snug().Ref(out view.sqmFloor[i]));
        // One above UiOrder.Screen, so that it opens over screens of that order. The boat's
        // picture again has a parent of its own to be scaled, here named "Scale".
        map.AddCanvas("BoatInformation", UiOrder.Screen + 1,
            Ui.Modal("BoatInformation",
                Ui.Ribbon(Ui.Text("Name", 46, TextStyle.Outlined).Ref(out view.boatName)),
                Ui.Picture("Sea", "shop/tip-scene",
                    Ui.Group("Scale", Ui.Icon("Boat", null, 100).Size(400, 250).At(0, -6).Ref(out view.boatImg)))
                    .Size(760, 279),
                Ui.Row(12,
                    Fact("card_floors", Figure("icons/floors", out view.floorCountText, 32)),
                    Fact("card_capacity", Figure("icons/crate", out view.capacityCountText, 32)),
                    Fact("card_speed", Figure("icons/sailboat", out view.boatSpeed, 32)),
                    Fact("card_price", Ui.Row(4,
                        Ui.Icon("Coin", "icons/coin", 38).Ref(out view.moneySprite),
                        Ui.Icon("Gem", "icons/gem", 38).Ref(out view.gemSprite),
                        Ui.Text("Price", 32).Tint(Palette.SoftInk).Snug().Ref(out view.money)))),
                Ui.Row(28, Ui.Term("card_deck_space", 30, TextStyle.Soft).Snug()).With(floors),
                Ui.Row(8).Named("Requirements").Ref(out view.content),
                Ui.CloseButton(view.Hide)).PopsIn().Inactive().Ref(out view.screen));
    }

    /// <summary>
    /// Four of these with gaps of 12 make 4 × 181 + 3 × 12 = 760, the width of the sea picture
    /// above them; a fifth fact would need narrower boxes.
    /// </summary>
    static SceneObject Fact(string term, SceneObject figure) =>
        Ui.Inset("Fact", Ui.Term(term, 24).Across(Anchor.Top, 34, -10, margin: 8), figure.CenteredOn(Anchor.Bottom, 0, 36))
            .Size(181, 110);

    /// <summary>The picture's parent is what gets scaled to the boat's size.</summary>
    static SceneObject Window(out Image picture) =>
        Ui.Group("Window", Ui.Icon("Picture", null, 100).Size(290, 250).Ref(out picture))
            .Size(330).CenteredOn(Anchor.Left, 180, -6);

    /// <summary>
    /// As wide as the column, so a change to ColumnWidth carries over.
    /// </summary>
    static SceneObject Heading() => Ui.Text("Name", 36, TextStyle.Heading).Size(ColumnWidth, 48).InColumn(-28);

    /// <summary>
    /// Takes the base view so that boats and houses can share it. The order of the parts matters:
    /// the shade lies over the window, and the detail and level plate come after it so as not to be
    /// dimmed. The whole area answers a click, and it starts hidden.
    /// </summary>
    static SceneObject Locked(PropertyCardView card, Action explain, SceneObject window, SceneObject detail) =>
        Ui.Area("Locked",
            window,
            Shade().Size(330, 332).At(Anchor.TopLeft, 15, -15),
            detail,
            LevelPlate(out card.lockedText).Size(250, 84).InColumn(-254)).Clickable(explain).Inactive().Ref(out card.lockedScreen);

    /// <summary>
    /// The centre lies at -24 - 290 / 2 = -169 from the right edge, and y is the widget's top edge.
    /// A button 84 high at -254 thus ends at -338, which leaves 34 below it. Buttons from CardParts
    /// arrive placed for the narrow card, so call this after them to replace that position.
    /// </summary>
    static SceneObject InColumn(this SceneObject widget, float y) =>
        widget.CenteredOn(Anchor.TopRight, ColumnX - ColumnWidth / 2, y).Pivoted(Anchor.Top);

    /// <summary>A boat that is already owned lacks no materials.</summary>
    sealed class MaterialsWhileForSale : Component
    {
        public ShipCardView Card;

        /// <summary>
        /// Copies the buy button's own switch on each late update. ActiveSelf ignores the parents,
        /// so hiding the whole card does not pass for owning the boat.
        /// </summary>
        protected override void OnLateUpdate() => Card.content.SetActive(Card.moneyView.Owner.ActiveSelf);
    }
}
