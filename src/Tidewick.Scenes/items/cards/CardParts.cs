namespace Tidewick.Scenes;

/// <summary>The pieces that cards are made of. A card has a picture window on top, then a name, a detail line and a button.</summary>
public static class CardParts
{
    public static readonly Vector2 CardSize = new(260, 372);

    const float ButtonWidth = 208, ButtonHeight = 72, SmallButtonHeight = 52, ButtonBottom = 28;

    static readonly Color AmountOutline = Color.Hex("#1F4A52");

    public static SceneObject Card(string name, string frame, params IEnumerable<Entity?> parts) =>
        Ui.Group(name, Ui.Picture("Frame", $"ui/card-{frame}")).Size(CardSize.X, CardSize.Y).With(parts);

    /// <summary>A card whose frame follows what it shows.</summary>
    public static SceneObject TieredCard(string name, out CardFrame frame, params IEnumerable<Entity?> parts)
    {
        frame = new CardFrame();
        return Card(name, "bronze", parts).Ref(out frame.image).With(frame);
    }

    public static SceneObject Picture(float size = 140) => Ui.Icon("Picture", null, size).CenteredOn(Anchor.Top, 0, -104);

    public static SceneObject Name() => Ui.Text("Name", 27).Across(Anchor.Top, 36, -199, margin: 22);

    /// <summary>
    /// The paper of a card that has no detail line: its name takes the room that the visible buttons leave. Over two small
    /// buttons that room still holds a long name, such as a chart's, on two lines of a readable size.
    /// </summary>
    public static SceneObject Footer(out Label name) =>
        Ui.Column(-4, Ui.Group("NameRoom", NameOnFooter().Ref(out name)).Size(216, 0).Flexible())
            .Named("Footer").Unfitted().Size(216, 159).At(Anchor.Bottom, -1, 26);

    /// <summary>Stops short of the button tucked under it, so that a second line is not drawn over by it.</summary>
    static SceneObject NameOnFooter() => Ui.Text("Name", 29).Set<Label>(label => label.OneLineDownTo = 25).Fill(0, 0, 0, 8);

    public static SceneObject Count(out Label count) =>
        Ui.Picture("Owned", "ui/tag-navy", Ui.Text("Count", 26, TextStyle.Outlined).Fill(8, 2, 8, 6).Ref(out count))
            .Size(66, 40).At(Anchor.TopRight, -14, -12);

    /// <summary>An icon and a figure, such as a rod's pull by day.</summary>
    public static SceneObject Figure(string icon, out Label value, float size = 24) =>
        Ui.Row(4, Ui.Icon("Icon", icon, size + 6), Ui.Text("Value", size).Tint(Palette.SoftInk).Snug().Ref(out value));

    public static SceneObject Button(string name, string term, ButtonStyle style, Action? onClick = null) =>
        Ui.Button(name, term, style, onClick).Set<Label>(label => label.FontSize = 30).InButtonRow();

    /// <summary>Says, in the button's place, why there is nothing to press.</summary>
    public static SceneObject Status(string name, string term) =>
        Ui.Group(name,
            Ui.Row(6, Ui.Icon("Tick", "ui/tick", 40), Ui.Term(term, 27, TextStyle.Heading).Tint(Palette.DeepGain).Snug()))
                .InButtonRow();

    /// <summary>Dims the picture and shows the level that unlocks it. A click anywhere on the card explains the lock.</summary>
    public static SceneObject Lock(out Label level, Action? onClick)
    {
        var cover = Ui.Area("Locked", Shade().Size(228, 180).At(Anchor.Top, -1, -15), LevelPlate(out level).InButtonRow());
        return (onClick is null ? cover : cover.Clickable(onClick)).Inactive();
    }

    public static SceneObject Shade() =>
        Ui.Picture("Shade", "ui/rounded", Ui.Icon("Padlock", "icons/lock", 92))
            .Tint(Color.Hex("#2B255080")).Set<Image>(image => image.BorderScale = 0.7f);

    public static SceneObject LevelPlate(out Label level) =>
        Ui.Picture("Plate", "ui/button-stone",
            Ui.Text("Level", 30, TextStyle.Outlined).Outline(Ui.OutlineOf(ButtonStyle.Locked)).Fill(14, 6, 14, 16).Ref(out level));

    /// <summary>Green for coins, blue for gems.</summary>
    public static SceneObject BuyButton(out MoneyView price)
    {
        price = new MoneyView { stateButton = Types.MoneyViewButton.BUY };
        SceneObject[] icons =
        [
            Ui.Group("NoCurrency"),
            Ui.Icon("Coin", "icons/coin", 44).At(Anchor.Left, 22, 5),
            Ui.Picture("Gem", "ui/button-blue", Ui.Icon("Icon", "icons/gem", 44).At(Anchor.Left, 22, 5)),
        ];
        return PriceButton("Buy", ButtonStyle.Primary, price, icons, Amount(32).Fill(64, 6, 20, 16)).InButtonRow();
    }

    public static SceneObject SellButton(out MoneyView price) =>
        CaptionedPriceButton("Sell", "card_sell", ButtonStyle.Gold, price = new() { stateButton = Types.MoneyViewButton.SELL });

    public static SceneObject UseButton(out MoneyView gain) =>
        CaptionedPriceButton("Use", "card_use", ButtonStyle.Teal, gain = new() { stateButton = Types.MoneyViewButton.CONSUME });

    /// <summary>The template of a required material: its picture over the count owned and needed.</summary>
    public static RequireItemView Requirement()
    {
        var row = new RequireItemView();
        Ui.Inset("Requirement", row,
            Ui.Icon("Picture", null, 52).At(Anchor.Top, 0, -5).Ref(out row.itemImage),
            Ui.Text("Count", 24, TextStyle.Heading).Across(Anchor.Bottom, 28, 3, margin: 2).Ref(out row.quantityText)).Size(68, 88);
        return row;
    }

    public static SceneObject Requirements(float width) =>
        Ui.Row(5).Named("Requirements").Unfitted().Size(width, 88).Aligned(TextAlign.Left);

    extension(SceneObject widget)
    {
        public SceneObject InDetailRow() => widget.CenteredOn(Anchor.Top, 0, -252);

        /// <summary>
        /// Hung from its top edge, so that the tutorial's pulse on a price button grows down into the card's margin and not over
        /// the name above it.
        /// </summary>
        public SceneObject InButtonRow() =>
            widget.Size(ButtonWidth, ButtonHeight).At(Anchor.Bottom, -1, ButtonBottom + ButtonHeight).Pivoted(Anchor.Top);

        /// <summary>Low enough to leave room for a second button or a second detail line.</summary>
        public SceneObject InSmallButtonRow() => widget.Size(ButtonWidth, SmallButtonHeight).At(Anchor.Bottom, -1, 26);
    }

    static SceneObject CaptionedPriceButton(string name, string term, ButtonStyle style, MoneyView view)
    {
        string[] pictures = ["icons/coin", "icons/gem", "icons/energy", "icons/star"];
        SceneObject[] icons = [Ui.Group("NoCurrency"), .. pictures.Select(art => Ui.Icon("Icon", art, 34).At(15, 5))];
        var outline = style == ButtonStyle.Gold ? Palette.Ink : Ui.OutlineOf(style);
        return PriceButton(name, style, view, icons, Amount(28).Outline(outline).Fill(136, 4, 12, 14))
            .With(Ui.Term(term, 26, TextStyle.Outlined).Outline(outline).Fill(12, 4, 112, 14)).InButtonRow();
    }

    static SceneObject PriceButton(string name, ButtonStyle style, MoneyView view, SceneObject[] icons, SceneObject amount)
    {
        view.moneyTypesObjects = icons;
        return Ui.BlankButton(name, style).With(view).OnClick(view.Click)
            .With(icons.Select(icon => icon.Inactive())).With(amount.Ref(out view.moneyText));
    }

    static SceneObject Amount(float size) => Ui.Text("Amount", size, TextStyle.Outlined).Outline(AmountOutline);
}
