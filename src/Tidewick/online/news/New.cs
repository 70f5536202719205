namespace Tidewick;

/// <summary>The news in the player's language: three lists with one element for each entry.</summary>
public class New
{
    public List<string> text = [];

    /// <summary>The image names in the file store.</summary>
    public List<string> textureStr = [];

    /// <summary>Empty until downloaded.</summary>
    public List<Sprite?> texture = [];

    public void Add(string entryText, string imageName)
    {
        text.Add(entryText);
        textureStr.Add(imageName);
        texture.Add(null);
    }
}
