namespace Tidewick.Scenes;

/// <summary>A text written in place as "English || Português". Its term is where it stands.</summary>
public sealed record Line(string Term)
{
    const string Separator = " || ";

    public static Line From(YamlValue value) =>
        IsLine(value) ? new Line(value.Location) : throw value.Mistake($"expected \"English{Separator}Português\"");

    /// <summary>A quest's title and summary go by its id instead, because saves hold those two terms.</summary>
    public static string SummaryTerm(string questId) => questId + "_desc";

    /// <summary>Every text of the story, for the translation table.</summary>
    public static IEnumerable<(string Term, string[] Texts)> All() => StoryFiles.All().SelectMany(file => Under(Content.Read(file)));

    static bool IsLine(YamlValue value) => value.IsText && value.Text.Split(Separator).Length == 2;

    static IEnumerable<(string, string[])> Under(YamlValue value, string? term = null)
    {
        if (value.IsText)
            return IsLine(value) ? [(term ?? value.Location, value.Text.Split(Separator))] : [];
        if (value.IsList)
            return value.Items.SelectMany(item => Under(item));

        string? quest = value.Entries.Where(entry => entry.Key == "quest").Select(entry => entry.Value.Text).FirstOrDefault();
        return value.Entries.SelectMany(entry => Under(entry.Value, (quest, entry.Key) switch
        {
            (not null, "title") => quest,
            (not null, "summary") => SummaryTerm(quest),
            _ => null,
        }));
    }
}
