/*
 * Builds the destination panel and leaves references to its changing parts in the given
 * MapTravelMsgManager, which must therefore exist beforehand. Create lays out the whole panel,
 * with Progress making the two cards under the picture, and the world map takes the result as one
 * of its children. The panel starts inactive; its closing clip ends by calling Disable on the
 * EventUtil attached to the same group.
 */
namespace Tidewick.Scenes;

/// <summary>The panel that presents a destination: its picture, what is left to do there and the fish that live there.</summary>
static class TravelPanel
{
    const float PictureWidth = 570;

    public static SceneObject Create(MapTravelMsgManager panel)
    {
        // This icon is only handed to the manager and is not added to the panel's tree.
        FishIcons.MapIcon().Ref(out panel.fishShowMap);
        return Ui.Group("TravelPanel", new WidgetGroup(), new EventUtil(), Ui.Backdrop(),
                Ui.Panel("Panel",
                    Ui.Ribbon(Ui.Text("Title", 44, TextStyle.Outlined).Ref(out panel.titleText), 960),
                    Ui.CloseButton(panel.Hide).Named("ClosePanel"),
                    Ui.Column(14,
                        Ui.Icon("Preview", null).Size(PictureWidth, 361).Ref(out panel.mapPreview),
                        Progress("Fish", "fish/clownfish", out panel.fishiesText, out panel.checkFishObj),
                        Progress("Quests", "icons/quests", out panel.questsText, out panel.checkQuestObj)).At(Anchor.TopLeft, 60, -84),
                    Ui.Inset("Species", Ui.CardList("List", new Vector2(128, 116), 10, out panel.content).Fill(10))
                        .Fill(PictureWidth + 84, 84, 60, 172),
                    Ui.Text("Cost", 34).Size(PictureWidth, 60).At(Anchor.BottomLeft, 60, 82).Ref(out panel.costText),
                    Ui.Button("SetSail", "set_sail", onClick: panel.Travel).Size(420, 100).At(Anchor.BottomRight, -220, 60)
                        .Ref(out panel.travelBtn))
                .Size(1460, 810).At(0, -20))
            .Animated(Motion.Open("Call"), Motion.Close().AtEnd<EventUtil>(hooks => hooks.Disable()))
            .Inactive().Ref(out panel.screen).Ref(out panel.animator);
    }

    /// <summary>
    /// The text's right inset of 76 keeps it clear of the tick, which takes up 52 + 18 = 70 units.
    /// </summary>
    static SceneObject Progress(string name, string icon, out Label text, out SceneObject check) => Ui.Card(name,
        Ui.Icon("Icon", icon, 56).At(Anchor.Left, 16, 2),
        Ui.Text("Text", 30).Aligned(TextAlign.Left).Fill(86, 8, 76, 12).Ref(out text),
        Ui.Icon("Done", "ui/tick", 52).At(Anchor.Right, -18, 2).Ref(out check)).Size(PictureWidth, 82);
}
