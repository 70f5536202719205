/*
 * Runs a playthrough from a text of commands, read from a file or from standard input. Run opens
 * the lines, the screenshots and the playthrough, then hands each line that is neither blank nor a
 * comment to Perform, which picks the command by its words. A failure is thrown again with its
 * line number and ends the script. The three resources are disposed on either way out.
 */
namespace Tidewick.Playtest;

/// <summary>Plays a script of one command a line.</summary>
sealed class Script(Playthrough play, Screenshots shots)
{
    public static void Run(Arguments arguments)
    {
        using var lines = arguments.Subject == "-" ? Console.In : File.OpenText(arguments.Subject);
        using var shots = new Screenshots(arguments.Text("shots") ?? ".");
        using var play = arguments.Has("after-tutorial")
            ? Playthrough.AfterTutorial(arguments.PlayOptions)
            : new Playthrough(arguments.PlayOptions);
        // Draws on each Stepped event, so the window follows the whole script. Without this option
        // it opens at the first shot.
        if (arguments.Has("window"))
            play.Stepped += () => shots.Draw(play.Runtime);

        var script = new Script(play, shots);
        // Blank lines and comments are counted too, so the number in a failure matches the line in
        // the script.
        for (int number = 1; lines.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                if (line.Length > 0 && !line.StartsWith('#'))
                    script.Perform(line);
            }
            catch (Exception failure) when (failure is PlaytestException or FormatException)
            {
                throw new PlaytestException($"line {number}, '{line}': {failure.Message}");
            }
        }
        // Reached only when no line failed.
        play.Runtime.Quit();
    }

    void Perform(string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Cut from the line and not joined from the words, so spacing inside a label survives.
        string rest = line[words[0].Length..].Trim();
        switch (words)
        {
            case ["look"]: Console.WriteLine(play.Look()); break;
            case ["tap", _, ..]: play.Tap(rest); break;
            case ["tap-at", var x, var y]: play.TapAt(Point(x, y)); break;
            case ["tap-world", var x, var z]: play.TapWorld(Point(x, z).ToXZ()); break;
            case ["drag", var x1, var y1, var x2, var y2]: play.Drag(Point(x1, y1), Point(x2, y2)); break;
            case ["scroll", var notches]: play.Scroll(float.Parse(notches)); break;
            case ["type", ..]: play.Type(rest); break;
            // An unknown key name fails the guard and ends in the default case as a bad command.
            case ["key", var name] when Enum.TryParse(name, ignoreCase: true, out Key key): play.Press(key); break;
            case ["wait", var seconds]: play.Wait(float.Parse(seconds)); break;
            // Must stand before the plain form below. "until Big fish 20" waits for "Big fish"
            // with 20 as the limit, while "until 20" has too few words for this case and waits for
            // the text 20.
            case ["until", _, .., var last] when float.TryParse(last, out float seconds):
                play.Until(rest[..^last.Length].Trim(), seconds);
                break;
            case ["until", _, ..]: play.Until(rest); break;
            case ["shot", var name]: shots.Take(play.Runtime, name); break;
            case ["restart"]: play.Restart(); break;
            case ["restart", var hours]: play.Restart(float.Parse(hours)); break;
            case ["state"]: PrintState(); break;
            default: throw play.Failure("This is not a command.");
        }
    }

    static void PrintState()
    {
        // Ordinal order keeps the listing the same whatever the culture, so two dumps can be
        // compared.
        foreach (var (key, value) in SecurePrefs.instance.data!.data.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            Console.WriteLine($"{key} = {value}");
    }

    /// <summary>
    /// Text that is no number throws a FormatException, which Run reports with the line.
    /// </summary>
    static Vector2 Point(string x, string y) => new(float.Parse(x), float.Parse(y));
}
