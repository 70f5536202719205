namespace Tidewick.Scenes;

public static partial class Ui
{
    const float ModalWidth = 920, ModalPadding = 80;

    static readonly Vector2 WaveSpacing = new(330, 210);

    /// <summary>An opaque "Backdrop", for a screen that reaches into the places of the HUD.</summary>
    public static SceneObject SeaBackdrop() =>
        Backdrop().Tint(Palette.DeepSea).With(Waves(columns: 9, rows: 7).With(new WidgetGroup { Alpha = 0.3f }));

    /// <summary>Wave marks scattered round the middle of the parent.</summary>
    public static SceneObject Waves(int columns, int rows) => Group("Waves", Enumerable.Range(0, columns * rows).Select(index =>
    {
        var (row, column) = Math.DivRem(index, columns);
        var wobble = new Vector2(row % 2 / 2f + MathF.Sin(index * 7) / 5, MathF.Sin(index * 13) / 4);
        var at = (new Vector2(column - columns / 2f, row - (rows - 1) / 2f) + wobble) * WaveSpacing;
        return Icon("Wave", "world-map/waves").At(at.X, at.Y);
    }));

    public static SceneObject Spinner() =>
        Icon("Spinner", "hud/lifebuoy", 128).With(new RotateEffect { speed = -200, unscaledDeltaTime = true });

    /// <summary>What stands in the place of a list that has no entries.</summary>
    public static SceneObject EmptyHint(string icon, string term) =>
        Column(20, Icon("Icon", icon, 170).Tint(Color.White.WithAlpha(0.55f)), Term(term, 36, TextStyle.Soft).Wrapped(900))
            .Named("EmptyHint").Inactive();

    /// <summary>A "Backdrop" and a "Panel" that stacks its parts in a column and is as tall as they need.</summary>
    public static SceneObject Modal(string name, params IEnumerable<Entity?> parts) =>
        Group(name, new WidgetGroup(), Backdrop(),
            Panel("Panel", new ColumnLayout { Spacing = 32, Padding = new Vector2(ModalPadding), FitHeight = true })
                .Size(ModalWidth, 400).With(parts));

    /// <summary>A "Backdrop" and a "Panel" of a fixed size with a ribbon title and a close button. The parts go in "Panel/Body".</summary>
    public static SceneObject Window(string name, string titleTerm, float width, float height, Action? onClose,
        params IEnumerable<Entity?> parts) =>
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
