namespace Tidewick.Scenes;

/// <summary>A tab of the furniture editor or the island editor. The chosen one is dark, to carry its golden caption.</summary>
static class EditorTab
{
    public const float Height = 76;

    public static SceneObject Create(string name, string icon, string? term, bool isFirst)
    {
        var look = new FurnButton
        {
            selectedButton = Art.Get("ui/tab-chosen"),
            not_Selected_Button = Art.Get("ui/tab-open"),
            firstSelected = isFirst,
        };
        return Ui.Picture(name, "ui/tab-open", look,
                Ui.Icon("Icon", icon, 54).At(Anchor.Left, 20, -4),
                term is null ? null : Ui.Term(term, 32, TextStyle.Heading).Fill(80, 12, 16, 6).Ref(out look.buttonText))
            .Size(term is null ? 94 : 260, Height);
    }
}
