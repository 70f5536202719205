namespace Tidewick.Scenes;

/// <summary>The list of things just received, which slides in at the left edge.</summary>
static class Notices
{
    public static SceneObject List()
    {
        var list = new NoticeListManager();
        return Ui.Column(4, list, new Canvas { Order = UiOrder.Effects }).Named("NoticeList").At(Anchor.TopLeft, 22, -476)
            .Ref(out list.content);
    }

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
            .Size(360, 68)
            .Animated(
                new Clip("Show", 0.3f).Move("Card", new Vector2(-400, 0), Vector2.Zero, Ease.OutBack),
                new Clip("Hide", 0.4f).Move("Card", Vector2.Zero, new Vector2(-400, 0), Ease.InBack).Alpha("", 1, 0, Ease.InQuad));
    }
}
