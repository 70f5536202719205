namespace Tidewick;

public enum LanguageCategory { Default, Dialogue, QuestLog, Tutorial, Item, Barco, Vara, Tool, Skin, Fish, Skill }

/// <summary>Fills the label on its object with the translation of one term.</summary>
public class TextLanguage : Component, IReadiedAhead
{
    public string key = "";

    /// <summary>Whether the "{y}" highlight markers of the translation become colour tags.</summary>
    public bool processText = true;

    public LanguageCategory category;
    public bool forceToUpper;
    public string beforeKey = "";
    public string afterKey = "";

    string Translation => Localisation.Translate(TermIn(category));

    public void SetText() => Show(Translation);

    public void SetFormat(int arg) => Show(string.Format(Translation, arg));

    /// <summary>An authoring aid: picks the first category that knows the key.</summary>
    public void TryToSetCategoryViaEditor() =>
        category = Enum.GetValues<LanguageCategory>().FirstOrDefault(candidate => Localisation.Has(TermIn(candidate)), category);

    protected override void OnEnable() => SetText();

    public void ReadyAhead() => SetText();

    string TermIn(LanguageCategory section) => $"{section}/{key}";

    void Show(string translation)
    {
        if (Owner.TryGet<Label>() is not { } label)
            return;
        var text = beforeKey + (processText ? Typewriter.Highlighted(translation) : translation) + afterKey;
        label.Text = forceToUpper ? text.ToUpperInvariant() : text;
    }
}
