/*
 * Parses a score in one pass: a line changes a setting, declares a voice, adds words to a phrase
 * or plays words on a voice. Playing appends notes at once from that voice's own beat, so voices
 * sound together however their lines are mixed, and whatever a line uses must be declared above
 * it. Phrases are kept as plain words and only understood when played, so a mistake in one is
 * reported at the line that plays it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewick.Engine.Synthesis;

/// <summary>Reads the text form of a score, which content/audio/README.md describes.</summary>
public sealed partial class ScoreReader
{
    const float BeatTolerance = 0.02f;

    readonly Dictionary<string, Line> lines = [];
    readonly Dictionary<string, List<string>> phrases = [];
    readonly List<Note> notes = [];
    readonly Dictionary<string, float> settings = new() { ["tempo"] = 60, ["bar"] = 4, ["loop"] = 0, ["room"] = 0, ["peak"] = 0.5f };

    /// <summary>
    /// Worked out at each use: a note takes the tempo in force when it is read, the loop the last
    /// one set.
    /// </summary>
    float SecondsPerBeat => 60 / settings["tempo"];

    /// <exception cref="InvalidDataException">Says which line of <paramref name="fileName"/> is wrong.</exception>
    public static Score Read(string text, string fileName)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                // Trimming also takes off the '\r' of a Windows line ending.
                reader.ReadStatement(line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }
            catch (FormatException mistake)
            {
                throw new InvalidDataException($"{fileName}:{index + 1}: {mistake.Message}");
            }
        }
        // Score takes the maximum over its notes, which throws on an empty list.
        return reader.notes.Count > 0 ? reader.Finish() : throw new InvalidDataException($"{fileName}: nothing is played");
    }

    [GeneratedRegex(@"^(?<pitches>[^:@]+)(:(?<beats>[\d.]+))?(@(?<velocity>[\d.]+))?$")]
    private static partial Regex NoteWord { get; }

    [GeneratedRegex(@"^\$(?<name>\w+)(\^(?<semitones>-?\d+))?(\*(?<times>\d+))?$")]
    private static partial Regex PhraseWord { get; }

    [GeneratedRegex(@"^(?<letter>[A-G])(?<sign>[#b]?)(?<octave>\d)$")]
    private static partial Regex PitchName { get; }

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static float NumberOr(Group group, float fallback) => group.Success ? Number(group.Value) : fallback;

    static float Hertz(string pitch, float semitones)
    {
        var name = PitchName.Match(pitch);
        if (!name.Success)
            return Number(pitch) * MathF.Pow(2, semitones / 12);
        int sign = name.Groups["sign"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        int aboveC = "C D EF G A B".IndexOf(name.Groups["letter"].Value, StringComparison.Ordinal) + sign;
        float aboveA4 = aboveC - 9 + 12 * (Number(name.Groups["octave"].Value) - 4);
        return 440 * MathF.Pow(2, (aboveA4 + semitones) / 12);
    }

    Score Finish() => new(notes, settings["loop"] * SecondsPerBeat, settings["room"], settings["peak"]);

    void ReadStatement(string[] words)
    {
        switch (words)
        {
            case [] or ["#", ..]:
                break;
            // Stands before the general case, which would store the value without checking its
            // range.
            case ["peak", var value] when Number(value) is <= 0 or > 1:
                throw new FormatException($"a peak of {value} is not above 0 and at most 1");
            case [var setting, var value] when settings.ContainsKey(setting):
                settings[setting] = Number(value);
                break;
            case ["voice", var name, var kind, .. var rest] when rest.Length % 2 == 0:
                // Declaring a name again replaces its Line, so that voice starts over from beat 0,
                // while notes already read keep the old sound.
                lines[name] =
                    new Line(rest.Chunk(2).Aggregate(Voice.OfKind(kind), (voice, pair) => voice.With(pair[0], Number(pair[1]))));
                break;
            case ["phrase", var name, .. var rest]:
                phrases[name] = [.. phrases.GetValueOrDefault(name, []), .. rest];
                break;
            case [var name, .. var rest] when lines.TryGetValue(name, out var line):
                Play(line, rest, semitones: 0);
                break;
            default:
                throw new FormatException($"'{string.Join(' ', words)}' is not understood");
        }
    }

    void Play(Line line, IEnumerable<string> words, float semitones)
    {
        foreach (string word in words)
        {
            // Bar lines and phrases are tried first because NoteWord would match them too: it
            // takes any text without ':' or '@' as pitches.
            if (word == "|")
                CheckBarLine(line);
            else if (PhraseWord.Match(word) is { Success: true } phrase)
                PlayPhrase(line, phrase.Groups, semitones);
            else if (NoteWord.Match(word) is { Success: true } note)
                PlayNote(line, note.Groups, semitones);
            else
                throw new FormatException($"'{word}' is no note");
        }
    }

    void CheckBarLine(Line line)
    {
        // The remainder is the signed distance to the nearest bar, so falling just short counts as
        // close: three notes of 0.33 beats in a bar of 1 give -0.01, which is within the
        // tolerance.
        if (MathF.Abs(MathF.IEEERemainder(line.Beat, settings["bar"])) > BeatTolerance)
            throw new FormatException($"a bar line falls on beat {line.Beat}");
    }

    void PlayPhrase(Line line, GroupCollection parts, float semitones)
    {
        string name = parts["name"].Value;
        var words = phrases.GetValueOrDefault(name) ?? throw new FormatException($"there is no phrase '{name}'");
        // Transpositions add up through nested phrases, and the note length left by one round
        // carries into the next.
        for (int round = 0; round < NumberOr(parts["times"], 1); round++)
            Play(line, words, semitones + NumberOr(parts["semitones"], 0));
    }

    void PlayNote(Line line, GroupCollection parts, float semitones)
    {
        // A length holds for the notes and rests after it until another is given, while velocity
        // falls back to 1 with each word.
        line.NoteBeats = NumberOr(parts["beats"], line.NoteBeats);
        string[] chord = parts["pitches"].Value == "r" ? [] : parts["pitches"].Value.Split('+');
        foreach (var (place, pitch) in chord.Index())
        {
            string[] glide = pitch.Split('>');
            var tone = new Tone(line.Voice, Hertz(glide[0], semitones), Hertz(glide[^1], semitones), line.NoteBeats * SecondsPerBeat);
            notes.Add(new Note(tone, line.Beat * SecondsPerBeat + place * line.Voice.Strum, NumberOr(parts["velocity"], 1)));
        }
        line.Beat += line.NoteBeats;
    }

    /// <summary>How far one voice has got.</summary>
    sealed class Line(Voice voice)
    {
        public Voice Voice => voice;
        public float Beat { get; set; }
        public float NoteBeats { get; set; } = 1;
    }
}
