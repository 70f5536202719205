/*
 * Reads the news from the database and hands it to the mailbox in the player's language. CheckNews
 * starts the read, NewsOf turns the answer into aligned lists, and the result replaces the
 * screen's news as a whole.
 */
namespace Tidewick;

public partial class RealTimeDatabase
{
    /// <summary>Stays set after a failed read, so the news is not asked for again.</summary>
    public bool updatingCheckNews;

    public static string LanguageInitial() => Global.instance.language == "Portuguese" ? "" : NewsItem.EnglishSuffix;

    public void CheckNews()
    {
        if (Root is not { } root || updatingCheckNews)
            return;
        // Also keeps a second read from starting while one runs; a successful answer clears it, so
        // later calls read afresh.
        updatingCheckNews = true;
        // Fixed before the read, so a language change meanwhile cannot mix two languages.
        // Portuguese reads "Text", any other language "Text EN".
        var suffix = LanguageInitial();
        root.Child(CloudPaths.News).Read(read =>
        {
            if (!read.Succeeded)
            {
                Log.Error(ReadFailed);
                return;
            }
            updatingCheckNews = false;
            if (NewsScreenManager.instance.Exists())
                NewsScreenManager.instance.news = NewsOf(read.Value, suffix);
        });
    }

    static New NewsOf(DataSnapshot entries, string suffix)
    {
        var news = new New();
        foreach (var entry in entries.Children)
        {
            var text = entry.Child(NewsItem.TextKey + suffix).Text ?? "";
            var image = entry.Child(NewsItem.ImageKey + suffix).Text ?? "";
            // An entry with just one of the two is kept, with "" for the other, so the lists stay
            // aligned.
            if (text != "" || image != "")
                news.Add(text, image);
        }
        return news;
    }
}
