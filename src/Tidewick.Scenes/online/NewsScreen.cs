/*
 * Builds the mailbox canvas and hands its manager the widgets it works with: picture, text, page
 * count and window. The manager sits on the canvas and only the window starts inactive, so hiding
 * the window does not switch the manager off.
 */
namespace Tidewick.Scenes;

/// <summary>The letters in the mailbox.</summary>
static class NewsScreen
{
    const float LetterWidth = 900;

    public static SceneObject Build()
    {
        var mailbox = new NewsScreenManager();
        var letter = Ui.List("Letter", 24, out var content).Fill(24, 20, 18, 20).Rewinding();
        content.With(
            Ui.Icon("Picture", null).Size(LetterWidth, 380).Ref(out mailbox.imageNews),
            Ui.Text("NewsText", 34).Wrapped(LetterWidth).Ref(out mailbox.imageText));
        return Ui.Canvas("News", UiOrder.Screen, mailbox,
            Ui.Window("NewsScreen", "mailbox_title", 1100, 900, mailbox.Hide,
                Ui.Card("Sheet", letter).Fill(8, 12, 8, 100),
                Pager.Build(mailbox.Left, mailbox.Right, out mailbox.quantityText))
            .PopsIn().Inactive().Ref(out mailbox.screen));
    }
}
