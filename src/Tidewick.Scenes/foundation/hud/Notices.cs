/*
 * Supplies two templates, which FoundationFeature registers under the names in NoticeListManager:
 * the clipped list and a single row for it. List gives its placement three settings of canvas
 * order, offset and size, and Fitting works out each size from the number of rows to show.
 */
namespace Tidewick.Scenes;

/// <summary>The list of things just received, which slides in at the left edge.</summary>
static class Notices
{
    const float RowWidth = 400, RowHeight = 68, Spacing = 10;

    /// <summary>Room above the first row for its picture to swell.</summary>
    const float Headroom = 16;

    public static SceneObject List()
    {
        var list = new NoticeListManager();
        // On the HUD there is room for eight rows, a height of 632; over the shop and beside a
        // dialogue for one, a height of 86.
        var placement = new NoticeListPlacement
        {
            canvas = new Canvas(),
            onHud = new(UiOrder.Hud + 1, new Vector2(0, -464), Fitting(rows: 8)),
            overStore = new(UiOrder.Screen + 5, new Vector2(0, -12), Fitting(rows: 1)),
            besideDialogue = new(UiOrder.Hud + 1, new Vector2(0, 8), Fitting(rows: 1)),
        };
        return Ui.Group("NoticeList", list, placement, placement.canvas, new Clipper(),
            Ui.Column(Spacing).At(Anchor.TopLeft, 22, -Headroom).Ref(out list.content))
            .Size(RowWidth, RowHeight).At(Anchor.TopLeft);
    }

    /// <summary>
    /// The clips move the card and leave the row, whose position belongs to the list's column. The
    /// 400 in them equals RowWidth, which takes the card just out of its row, so change them
    /// together.
    /// </summary>
    public static SceneObject Row()
    {
        var row = new NoticeItemBase();
        return Ui.Group("Notice", row, new WidgetGroup(),
            Ui.Picture("Card", "ui/pill",
                Ui.Icon("Picture", null, 72).CenteredOn(Anchor.Left, 42, 4).Ref(out row.itemImg)
                    .Animated(Springs.Bump("Play")).Ref(out row.animator),
                Ui.Text("Name", 26).Aligned(TextAlign.Left).Fill(88, 8, 92, 14).Ref(out row.itemNameText),
                Ui.Picture("Owned", "ui/tag-teal",
                    Ui.Text("Count", 26, TextStyle.Outlined).Outline(Palette.DeepTeal).Fill(8, 2, 8, 5).Ref(out row.itemQuantity))
                    .Size(74, 42).At(Anchor.Right, -14, 3)))
            .Size(RowWidth, RowHeight)
            .Animated(
                new Clip("Show", 0.3f).Move("Card", new Vector2(-400, 0), Vector2.Zero, Ease.OutBack),
                new Clip("Hide", 0.4f).Move("Card", Vector2.Zero, new Vector2(-400, 0), Ease.InBack).Alpha("", 1, 0, Ease.InQuad));
    }

    /// <summary>
    /// The last row needs no spacing below it, hence the subtraction: 16 + 8 * 78 - 10 + 2 = 632.
    /// </summary>
    static Vector2 Fitting(int rows) => new(RowWidth + 80, Headroom + rows * (RowHeight + Spacing) - Spacing + 2);
}
