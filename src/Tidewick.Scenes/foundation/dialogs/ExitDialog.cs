/*
 * Registers an ExitMenuManager and builds its dialog, inactive, on a canvas one step below the
 * loading screen's order. "Stay" hides the dialog and carries the BackButton as well, while "Quit"
 * calls CloseApp.
 */
namespace Tidewick.Scenes;

/// <summary>What the back key opens when nothing else is open.</summary>
static class ExitDialog
{
    public static void Build(MapScene map)
    {
        var exit = map.AddManager(new ExitMenuManager());
        map.AddCanvas("Exit", UiOrder.Loading - 1,
            Ui.Modal("ExitDialog",
                Ui.Icon("Boat", "hud/boat", 130),
                Ui.Title("exit_title"),
                Ui.Term("exit_text", 32, TextStyle.Soft).Wrapped(760),
                Ui.Row(32,
                    Ui.Button("Stay", "exit_stay", ButtonStyle.Quiet, exit.Hide).Size(320, 92).With(new BackButton()),
                    Ui.Button("Quit", "exit_quit", ButtonStyle.Danger, exit.CloseApp).Size(320, 92)))
            .PopsIn().Inactive().Ref(out exit.screen));
    }
}
