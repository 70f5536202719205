namespace Tidewick.Engine;

/// <summary>The translation table. A term may be written with or without the category "Default/".</summary>
public static class Localisation
{
    const string DefaultCategory = "Default/";

    static Table Current => Runtime.Slot<Table>();

    public static IReadOnlyList<string> Languages => Current.Languages;

    /// <summary>A code such as "en". One that is not shipped selects the first language.</summary>
    public static string Language
    {
        get => Current.Languages[Current.Column];
        set => Current.Column = Math.Max(0, Array.IndexOf(Current.Languages, value));
    }

    /// <param name="terms">For each term, written without "Default/", one text for each language.</param>
    public static void Install(string[] languages, IReadOnlyDictionary<string, string[]> terms) =>
        (Current.Languages, Current.Terms) = (languages, terms);

    /// <summary>Every term of the table, written without "Default/".</summary>
    public static IEnumerable<string> Terms => Current.Terms.Keys;

    public static bool Has(string term) => Current.Terms.ContainsKey(Bare(term));

    /// <summary>A text that names no term comes back unchanged.</summary>
    public static string Translate(string? term) =>
        term is null ? "" : Current.Terms.TryGetValue(Bare(term), out var texts) ? texts[Current.Column] : term;

    public static string Bare(string term) =>
        term.StartsWith(DefaultCategory, StringComparison.Ordinal) ? term[DefaultCategory.Length..] : term;

    sealed class Table
    {
        public string[] Languages = ["en"];
        public IReadOnlyDictionary<string, string[]> Terms = new Dictionary<string, string[]>();
        public int Column;
    }
}
