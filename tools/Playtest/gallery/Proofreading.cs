/*
 * Run walks the gallery once for each pairing of language and window size, prints the faults of
 * each walk, then a table of counts, and fails if any count is above zero.
 */
namespace Tidewick.Playtest;

/// <summary>Plays the gallery without pictures in each language at each window size and prints what the proofreader found.</summary>
static class Proofreading
{
    static readonly Vector2[] Sizes = [new(960, 540), new(1280, 720), new(1920, 1080), new(2560, 1080)];
    static readonly (string Code, string Language)[] Languages = [("en", "English"), ("pt", "Portuguese")];

    internal static void Run(Arguments arguments)
    {
        var only = arguments.Text("only")?.Split(',');
        // A size or language given as an argument replaces the whole list.
        var sizes = arguments.Text("size") is not null ? [arguments.PlayOptions.DisplaySize] : Sizes;
        var languages = arguments.Text("language") is { } chosen ? Languages.Where(language => language.Code == chosen).ToArray() : Languages;
        var counts = new List<string>();
        foreach (var (code, language) in languages)
        {
            foreach (var window in sizes)
            {
                var options = arguments.PlayOptions with { DisplaySize = window, Host = new Host { SystemLanguage = language } };
                // A fault met in several pictures of one walk counts once.
                var faults = Gallery.Walk(options, only).Distinct().ToList();
                string name = $"{window.X}x{window.Y} {code}";
                foreach (var fault in faults)
                    Console.WriteLine($"{name}  {fault}");
                counts.Add($"{name}: {faults.Count}");
            }
        }
        Console.WriteLine(string.Join("\n", counts));
        // Checked after all walks, so every fault is printed first. The colon and space matter:
        // "en: 10" does not end with ": 0".
        if (counts.Any(count => !count.EndsWith(": 0")))
            throw new PlaytestException("The proofreader found faults.");
    }
}
