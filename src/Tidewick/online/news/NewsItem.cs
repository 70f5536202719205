namespace Tidewick;

/// <summary>One news entry in both languages, as the database holds it. Entries are shown in the order of their keys.</summary>
/// <param name="Image">Its name in the file store, or empty.</param>
public sealed record NewsItem(string English, string Portuguese, string Image)
{
    public const string TextKey = "Text";
    public const string ImageKey = "Image";
    public const string EnglishSuffix = " EN";

    public void Publish(DatabaseReference root, string key)
    {
        var entry = root.Under(CloudPaths.News, key);
        entry.Child(TextKey).Set(Portuguese);
        entry.Child(ImageKey).Set(Image);
        entry.Child(TextKey + EnglishSuffix).Set(English);
        entry.Child(ImageKey + EnglishSuffix).Set(Image);
    }
}
