namespace Tidewick.Scenes;

/// <summary>The web pages that the game leads to. One that is not set up has an empty address.</summary>
static class WebLinks
{
    public static string Address(string page) =>
        Content.Load<Dictionary<string, string>>("catalogues/links.yaml").GetValueOrDefault(page)
        ?? throw new ContentException($"catalogues/links.yaml has no page '{page}'.");
}
