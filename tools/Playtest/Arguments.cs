/*
 * Looks options up by scanning the words afresh on each call; nothing is checked in advance, so a
 * bad number shows only when it is read.
 */
namespace Tidewick.Playtest;

/// <summary>The words after the command: a first plain word, and options written as <c>--name</c> or <c>--name value</c>.</summary>
sealed class Arguments(string[] words)
{
    public string Subject =>
        words is [var first, ..] && !first.StartsWith("--") ? first : throw new PlaytestException("A file or folder is missing.");

    /// <summary>
    /// "--size 960x540" splits into two parts and gives 960 by 540; a missing size, or another
    /// count of parts, gives 1280 by 720.
    /// </summary>
    public PlayOptions PlayOptions => new()
    {
        Seed = Number("seed", 1),
        DataPath = Text("data"),
        DisplaySize = Text("size")?.Split('x') is [var width, var height]
            ? new Vector2(int.Parse(width), int.Parse(height))
            : new Vector2(1280, 720),
        Host = new Host { SystemLanguage = Text("language") == "pt" ? "Portuguese" : "English" },
    };

    public bool Has(string option) => words.Contains("--" + option);
    /// <summary>
    /// Null when the option is absent or is the last word.
    /// </summary>
    public string? Text(string option) => words.SkipWhile(word => word != "--" + option).Skip(1).FirstOrDefault();
    public int Number(string option, int fallback) => Text(option) is { } text ? int.Parse(text) : fallback;
}
