/*
 * Builds the paint window, with the boats' pictures on the left and the controls on the right.
 * Part buttons, sliders and the two closing buttons call the ShipColorManager, which receives the
 * widgets through its fields while the window is put together. Swatches work through a ColorPreset
 * of their own instead. The window and all boat pictures start inactive.
 */
namespace Tidewick.Scenes;

/// <summary>The window in which the current boat is painted.</summary>
static class PaintShop
{
    const float ControlsWidth = 600;

    static readonly string[] Swatches =
    [
        "#FFFFFF", "#FFF0C8", "#FFD640", "#FF9D3B", "#F2584F", "#FF8CBB", "#B07CF5",
        "#4F6FC0", "#4FA6FB", "#33CBC0", "#7AD64F", "#3E9A52", "#E8A258", "#596080",
    ];

    public static SceneObject Create(ShipColorManager shop, List<BoatDesign> boats)
    {
        // ToList keeps one set of pictures for both uses below; a second walk would create new
        // ones, and the manager would paint boats that are not shown. Their order follows the
        // boats list, so shop.boats has the same indices.
        var pictures = boats.Select(boat => BoatPictures.OnWidget(boat).Fill(48).Inactive()).ToList();
        shop.boats = [.. pictures.Select(picture => picture.Get<BoatColorController>())];
        return Ui.Window("PaintShop", "paint_title", 1500, 860, onClose: null,
                Ui.Picture("Slipway", "ui/rounded", new Clipper(), Ui.Waves(columns: 3, rows: 4).At(80, 0)).With(pictures)
                    .Tint(Palette.Sea).Fill(0, 10, ControlsWidth + 30, 0),
                Ui.Column(26,
                    Parts(shop).Ref(out shop.detailButtonsScreen),
                    Sliders(shop).Ref(out shop.colorSlidersScreen),
                    Ui.Grid(7, new Vector2(72), 10, Swatches.Select(Swatch)),
                    Ui.Row(24,
                        Ui.Button("Cancel", "paint_cancel", ButtonStyle.Quiet, shop.CancelAndExit).With(new BackButton()),
                        Ui.Button("Save", "paint_save", onClick: shop.SaveAndExit))).At(Anchor.Right, -8, -6))
            .PopsIn().Inactive().Ref(out shop.screen);
    }

    static SceneObject Parts(ShipColorManager shop)
    {
        // The index in PaintedGroups is what SelectDetail receives, and detailButtons keeps the
        // same order. A new group also needs a term named paint_ followed by the group.
        var buttons = BoatDesign.PaintedGroups.Select((group, index) =>
            Ui.IconButton($"Part-{group}", "interiors/swatch", 112).OnClick(shop.SelectDetail, index)
                .Set<Button>(button => button.GreysWhenLocked = false)
                .With(Ui.Term($"paint_{group}", 28).Size(160, 36).CenteredOn(Anchor.Bottom, 0, -16), Chosen())).ToList();
        shop.detailButtons = [.. buttons.Select(button => button.Get<Button>())];
        return Ui.Row(64, buttons).Set<Layout>(row => row.Padding = new Vector2(0, 20)).Named("Parts");

        static SceneObject Chosen() => Ui.Icon("Chosen", "ui/tick", 56).With(new ChosenMark()).At(0, 2);
    }

    static SceneObject Sliders(ShipColorManager shop)
    {
        // Red, green and blue end up at 0, 1 and 2 of shop.sliders. They share one handler, so the
        // order is what tells the channels apart there.
        var rows = new (string Name, BarColor Color)[] { ("Red", BarColor.Coral), ("Green", BarColor.Green), ("Blue", BarColor.Blue) }
            .Select(channel => Ui.Slider(channel.Name, 0, 1, shop.OnSliderMoved, channel.Color).Size(ControlsWidth - 40, 64)).ToList();
        shop.sliders = [.. rows.Select(row => row.Get<Slider>())];
        return Ui.Column(4, rows).Named("Sliders");
    }

    static SceneObject Swatch(string hex)
    {
        var preset = new ColorPreset();
        return Ui.IconButton(hex, "interiors/swatch", 72, preset.Select).Tint(Color.Hex(hex))
            .With(preset).Ref(out preset.colorReference);
    }
}
