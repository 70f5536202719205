/*
 * Reads and checks the catalogue, news and sample islands up front, then returns a setup whose
 * callback writes islands and news into a store. Mistakes in the content therefore surface in
 * Load, before a store is touched.
 */
namespace Tidewick.Scenes;

/// <summary>What the local cloud is set up with: the achievements and leaderboards and, for a new file, sample islands and news.</summary>
public static class CloudContent
{
    static readonly Leaderboard[] Leaderboards =
    [
        new(Achievements.CatchesBoard, "leaderboard_catches", []),
        new(Achievements.MoneyBoard, "leaderboard_money", []),
    ];

    public static CloudSetup Load()
    {
        var content = Runtime.Current.Content;
        var achievements = Content.LoadAll<AchievementEntry>("catalogues/achievements")
            .ConvertAll(entry => new Achievement(entry.id, entry.title, entry.description));
        var news = Content.Load<List<NewsEntry>>("online/news.yaml");
        // ToList runs Prepare at once, so each save is built here and an unknown terrain name
        // throws now, not when the callback runs.
        var islands = Content.Files("online/islands").Select(file => Content.Load<SampleIsland>(file).Prepare()).ToList();
        foreach (var entry in news)
            Content.Require(content.Exists(entry.ImageFile), entry, $"there is no picture {entry.ImageFile}");

        return new CloudSetup(achievements, Leaderboards, store =>
        {
            islands.ForEach(publish => publish(store));
            foreach (var entry in news)
            {
                // The picture is read from ImageFile but stored under the bare image name, which
                // the news item also carries: "a.png" comes from "online/news/a.png" and goes to
                // NewsFolder plus "a.png".
                store.Files.Write(CloudPaths.NewsFolder + entry.image, content.ReadBytes(entry.ImageFile));
                new NewsItem(entry.english, entry.portuguese, entry.image).Publish(store.Nodes.Root, entry.key);
            }
        });
    }

    sealed class AchievementEntry
    {
        public string id = "";
        public string title = "";
        public string description = "";
    }

    sealed class NewsEntry
    {
        public string key = "";
        public string image = "";
        public string english = "";
        public string portuguese = "";

        public string ImageFile => "online/news/" + image;
    }
}
