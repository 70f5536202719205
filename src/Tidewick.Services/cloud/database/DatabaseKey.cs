using System.Diagnostics.CodeAnalysis;

namespace Tidewick.Services;

/// <summary>The rules for keys, and the escaping that lets any name be exactly one key.</summary>
public static class DatabaseKey
{
    public static bool IsValid([NotNullWhen(true)] string? key) => !string.IsNullOrEmpty(key) && !key.Any(IsForbidden);

    /// <summary>Each '%' and forbidden character becomes '%' and its two hex digits; a name without any is its own key.</summary>
    public static string Encode(string name)
    {
        var escaped = 0;
        foreach (var character in name)
            escaped += IsEscaped(character) ? 1 : 0;
        if (escaped == 0)
            return name;
        return string.Create(name.Length + 2 * escaped, name, static (key, name) =>
        {
            var at = 0;
            foreach (var character in name)
            {
                if (!IsEscaped(character))
                {
                    key[at++] = character;
                    continue;
                }
                key[at++] = '%';
                key[at++] = HexDigits[character >> 4];
                key[at++] = HexDigits[character & 0xF];
            }
        });
    }

    public static string Decode(string key) => Uri.UnescapeDataString(key);

    static bool IsForbidden(char character) => character is '.' or '/' or < ' ';

    /// <summary>Every escaped character is below 0x40, so two digits hold it.</summary>
    static bool IsEscaped(char character) => character == '%' || IsForbidden(character);

    const string HexDigits = "0123456789ABCDEF";
}
