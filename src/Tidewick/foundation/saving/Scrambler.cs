/*
 * Builds a permutation table and its inverse from a seed, then maps text through them one
 * character at a time. Pack and Unpack share Substitute and differ only in the table, so unpacking
 * a packed text restores it and the length never changes. The IsPackOf overloads apply the same
 * mapping while comparing, and stop at the first difference.
 */
using System.Text;

namespace Tidewick;

/// <summary>A fixed substitution of the printable characters, which keeps casual eyes out of the preference file.</summary>
public sealed class Scrambler
{
    /// <summary>Changing this seed or the generator makes every existing preference file unreadable.</summary>
    public const int BuiltInSeed = 0x71DE_51C4;

    /// <summary>
    /// The tables cover codes 32 to 125. Other characters, such as '~' at 126 or accented letters,
    /// pass through unchanged.
    /// </summary>
    const int firstChar = 32;
    const int chars = 94;

    readonly byte[] pack = new byte[chars];
    readonly byte[] unpack = new byte[chars];

    public Scrambler(int seed) => updatePack(seed);

    public string Pack(string? text) => Substitute(text, pack);

    public string Unpack(string? text) => Substitute(text, unpack);

    /// <summary>Whether <paramref name="packed"/> is what <see cref="Pack"/> makes of the text, found without building it.</summary>
    public bool IsPackOf(string packed, StringBuilder text)
    {
        if (packed.Length != text.Length)
            return false;
        // Runs on across chunks, since a builder may hold its text in several pieces.
        var at = 0;
        foreach (var chunk in text.GetChunks())
        {
            foreach (var letter in chunk.Span)
            {
                var index = letter - firstChar;
                if (packed[at++] != (index is >= 0 and < chars ? (char)(firstChar + pack[index]) : letter))
                    return false;
            }
        }
        return true;
    }

    /// <inheritdoc cref="IsPackOf(string, StringBuilder)"/>
    public bool IsPackOf(string packed, ReadOnlySpan<char> text)
    {
        if (packed.Length != text.Length)
            return false;
        for (var at = 0; at < text.Length; at++)
        {
            var index = text[at] - firstChar;
            if (packed[at] != (index is >= 0 and < chars ? (char)(firstChar + pack[index]) : text[at]))
                return false;
        }
        return true;
    }

    void updatePack(int seed)
    {
        // Starting from the identity makes the result depend on the seed alone.
        for (var i = 0; i < chars; i++)
            pack[i] = (byte)i;
        var state = (uint)seed;
        for (var i = 0; i < chars; i++)
        {
            // The state wraps at 32 bits. The next line scales it to 0 to 93, so 0x80000000 gives
            // 47.
            state = state * 1_664_525 + 1_013_904_223;
            var j = (int)((ulong)state * chars >> 32);
            (pack[i], pack[j]) = (pack[j], pack[i]);
        }
        // If pack[0] is 5, unpack[5] becomes 0.
        for (var i = 0; i < chars; i++)
            unpack[pack[i]] = (byte)i;
    }

    /// <summary>
    /// Null gives an empty string, because the callback does not run for length 0.
    /// </summary>
    static string Substitute(string? text, byte[] table) =>
        string.Create(text?.Length ?? 0, (text, table), static (result, input) =>
        {
            for (var i = 0; i < result.Length; i++)
            {
                var letter = input.text![i];
                var index = letter - firstChar;
                result[i] = index is >= 0 and < chars ? (char)(firstChar + input.table[index]) : letter;
            }
        });
}
