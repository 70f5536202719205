namespace Tidewick.Scenes;

/// <summary>Pictures for the builders, which should fail at once on a misspelt path.</summary>
public static class Art
{
    public static Sprite Get(string path) => Assets.Sprite(path) ?? throw new ContentException($"There is no picture art/{path}.svg.");

    /// <summary>The path of a picture that is loaded later.</summary>
    public static string Checked(string path)
    {
        Get(path);
        return path;
    }
}
