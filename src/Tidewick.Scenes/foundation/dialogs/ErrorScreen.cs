/*
 * Builds the error screen around one DumpManager, which receives the widgets through its fields
 * and the clicks through Decline, Send and Hide. The canvas, the modal and the "Sending" backdrop
 * each start inactive, so showing the modal takes both the canvas and the modal itself. Report
 * adds the scrolling box for the error's text.
 */
namespace Tidewick.Scenes;

/// <summary>The screen on which a fatal error ends. All of it is tagged to outlive the game that it stops.</summary>
static class ErrorScreen
{
    /// <summary>
    /// The widths of the other parts follow from this one: the modal is 160 wider, at 1300, and the
    /// report's lines wrap 80 earlier, at 1060.
    /// </summary>
    const float TextWidth = 1140;

    public static SceneObject Build()
    {
        var dump = new DumpManager();
        var root = new SceneObject(nameof(DumpManager), dump,
            Ui.Canvas("ErrorScreen", UiOrder.Error, new StaysClickable(),
                Ui.Modal("Screen",
                    Ui.Row(20, Ui.Icon("Lifebuoy", "hud/lifebuoy", 84), Ui.Term("error_title", 52, TextStyle.Heading).Snug()),
                    Ui.Term("error_text", 32).Wrapped(TextWidth),
                    Report(dump),
                    Ui.Term("error_ask_send", 32).Wrapped(TextWidth).Ref(out dump.askSendText),
                    Ui.Term("error_offline", 32).Wrapped(TextWidth).Ref(out dump.askSendNoInternet),
                    Ui.Row(32,
                        Ui.Button("Decline", "error_quit", ButtonStyle.Quiet, dump.Decline).Ref(out dump.askSendButtonNo),
                        Ui.Button("Send", "error_send", ButtonStyle.Primary, dump.Send).Ref(out dump.askSendButtonYes),
                        Ui.Button("Close", "error_quit", ButtonStyle.Quiet, dump.Hide).Ref(out dump.askSendCloseButton)))
                .Set<ColumnLayout>(column => column.Owner.Size(TextWidth + 160, 400)).Inactive().Ref(out dump.screen),
                Ui.Backdrop().Named("Sending").With(
                    Ui.Icon("Spinner", "hud/lifebuoy", 160).With(new RotateEffect { speed = -240, unscaledDeltaTime = true }))
                .Inactive().Ref(out dump.loadingScreen))
            .Inactive().Ref(out dump.UI));
        // Tagging comes last because the walk reaches just what is attached by then. A part added
        // below this line would go without the tag.
        root.Tree().ForEach(part => part.Tag = DumpManager.PreserveTag);
        return root;
    }

    static SceneObject Report(DumpManager dump)
    {
        var list = Ui.List("Lines", 0, out var content).Fill(18);
        content.With(Ui.Text("Error", 24, TextStyle.Soft).Aligned(TextAlign.TopLeft).Wrapped(TextWidth - 80).Ref(out dump.errorText));
        // Has to follow the Ref above, which sets errorText. With rich text off, a type such as
        // List<int> in an error shows as written and is not read as markup.
        dump.errorText.RichText = false;
        return Ui.Inset("Report", list).Size(TextWidth, 360);
    }
}
