namespace Tidewick.Scenes;

/// <summary>
/// The translation table, gathered from the files of text/, where each term lists its English and its Portuguese, and from the
/// story.
/// </summary>
public static class Translations
{
    static readonly string[] Languages = ["en", "pt"];

    public static IReadOnlyDictionary<string, string[]> Terms => Runtime.Current.Content.Cached("text", Read);

    public static void Install() => Localisation.Install(Languages, Terms);

    static Dictionary<string, string[]> Read()
    {
        Dictionary<string, string[]> terms = [];
        foreach (var (term, entry) in Content.Files("text").SelectMany(file => Content.Read(file).Entries))
        {
            string[] texts = entry.As<string[]>();
            if (texts.Length != Languages.Length)
                throw entry.Mistake($"expected one text for each of {string.Join(", ", Languages)}");
            if (!terms.TryAdd(Localisation.Bare(term), texts) && !terms[Localisation.Bare(term)].SequenceEqual(texts))
                throw entry.Mistake("this term is already defined with another text");
        }
        foreach (var (term, texts) in Line.All())
            terms.Add(term, texts);
        return terms;
    }
}
