namespace Tidewick.Scenes;

public static partial class Ui
{
    const float ModalWidth = 920, ModalPadding = 80;

    /// <summary>A "Backdrop" and a "Panel" that stacks its parts in a column and is as tall as they need.</summary>
    public static SceneObject Modal(string name, params IEnumerable<Entity?> parts) =>
        Group(name, new WidgetGroup(), Backdrop(),
            Panel("Panel", new ColumnLayout { Spacing = 32, Padding = new Vector2(ModalPadding), FitHeight = true }).Size(ModalWidth, 400).With(parts));

    /// <summary>A "Backdrop" and a "Panel" of a fixed size with a ribbon title and a close button. The parts go in "Panel/Body".</summary>
    public static SceneObject Window(string name, string titleTerm, float width, float height, Action? onClose, params IEnumerable<Entity?> parts) =>
        Group(name, new WidgetGroup(), Backdrop(),
            Panel("Panel",
                Group("Body", parts).Fill(48, 64, 48, 56),
                Ribbon(Term(titleTerm, 46, TextStyle.Outlined)),
                onClose is null ? null : CloseButton(onClose)).Size(width, height).At(0, -16));

    /// <summary>Gives a screen its clips, which run on while the game is paused. It plays the first whenever it is switched on.</summary>
    public static SceneObject Animated(this SceneObject screen, params Clip[] clips) =>
        screen.With(new Animator { Clips = [.. clips], Initial = clips[0].Name, Unscaled = true });

    /// <summary>For a screen that is simply switched on and off.</summary>
    public static SceneObject PopsIn(this SceneObject screen) => screen.Animated(Motion.Open());
}
