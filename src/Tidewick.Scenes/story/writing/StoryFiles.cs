/*
 * Holds the paths of the story's files and loads characters and scripts from them, both known by
 * file name without extension.
 */
namespace Tidewick.Scenes;

/// <summary>Where the story is written.</summary>
public static class StoryFiles
{
    public const string Flags = "story/flags.yaml";
    public const string Offers = "story/offers.yaml";
    public const string Characters = "story/characters";
    public const string Sequences = "story/sequences";
    public const string Scripts = "story/scripts";

    /// <summary>
    /// Line.All gathers the translatable texts from these. Flags, a plain list of names, is not
    /// among them.
    /// </summary>
    public static IEnumerable<string> All() => new[] { Characters, Sequences, Scripts }.SelectMany(Content.Files).Append(Offers);

    /// <summary>Every character's sheet, by the name of its file.</summary>
    public static Dictionary<string, CharacterSheet> Cast() =>
        Content.Files(Characters).Select(LoadCharacter).ToDictionary(sheet => sheet.Id);

    /// <summary>
    /// Gives null when no file has that name. The query is lazy, so only the first match is read.
    /// </summary>
    public static YamlValue? Script(string name) =>
        Content.Files(Scripts).Where(file => Path.GetFileNameWithoutExtension(file) == name).Select(Content.Read).FirstOrDefault();

    static CharacterSheet LoadCharacter(string file) => Content.Read(file).Into(new CharacterSheet(Path.GetFileNameWithoutExtension(file)));
}
