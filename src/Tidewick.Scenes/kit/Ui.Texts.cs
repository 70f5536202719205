namespace Tidewick.Scenes;

/// <summary>Brown on paper in three weights, or white with an outline for colour and for the world.</summary>
public enum TextStyle { Body, Soft, Heading, Outlined }

public static partial class Ui
{
    /// <summary>A label that the logic fills. It fills its parent until it is given a size, and shrinks its text to fit.</summary>
    public static SceneObject Text(string name, float size = 32, TextStyle style = TextStyle.Body, string text = "")
    {
        var (font, color) = style switch
        {
            TextStyle.Soft => ("Medium", Palette.SoftInk),
            TextStyle.Heading => ("Bold", Palette.Ink),
            TextStyle.Outlined => ("BoldOutline", Color.White),
            _ => ("SemiBold", Palette.Ink),
        };
        return Group(name,
            new Label { Text = text, Font = Assets.Font(font), FontSize = size, Color = color, OutlineColor = Palette.Navy });
    }

    /// <summary>A fixed text that follows the language, such as "yes" or "Item/wood".</summary>
    public static SceneObject Term(string term, float size = 32, TextStyle style = TextStyle.Body)
    {
        if (!Localisation.Has(term))
            throw new ContentException($"The term '{term}' is in no file of text/.");
        string[] halves = term.Split('/', 2);
        var language = halves.Length == 2 && Enum.TryParse(halves[0], out LanguageCategory category)
            ? new TextLanguage { category = category, key = halves[1] }
            : new TextLanguage { key = term };
        return Text("Text", size, style).With(language);
    }

    /// <summary>The heading inside a modal.</summary>
    public static SceneObject Title(string term) => Term(term, 48, TextStyle.Heading).Named("Title").Wrapped(ModalWidth - 2 * ModalPadding);

    /// <summary>A title on a ribbon that lies across the top edge of its parent.</summary>
    public static SceneObject Ribbon(SceneObject label, float width = 640) =>
        Picture("Ribbon", "ui/ribbon", label.Outline(Palette.DeepTeal).Fill(62, 10, 62, 26)).Size(width, 104)
            .CenteredOn(Anchor.Top, 0, -6).Floating();

    extension(SceneObject label)
    {
        public SceneObject Outline(Color color) => label.Set<Label>(text => text.OutlineColor = color);

        /// <summary>Stands the text in the world, over everything else there.</summary>
        public SceneObject InWorld() => label.With(new WorldCanvas()).Ref(out WorldCanvas canvas)
            .With(new Set3dTextSortingOrder { thisRenderer = canvas, layerName = SortingLayers.Overlay });

        /// <summary>As wide as given and as tall as its text needs.</summary>
        public SceneObject Wrapped(float width) => label.Size(width, 40).Set<Label>(text => text.FitHeight = true);

        /// <summary>Just as large as its text on one line, for use in a row.</summary>
        public SceneObject Snug() => label.Size(40).Set<Label>(text => text.FitWidth = text.FitHeight = true);
    }
}
