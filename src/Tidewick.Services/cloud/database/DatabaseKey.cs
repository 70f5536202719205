using System.Diagnostics.CodeAnalysis;

namespace Tidewick.Services;

/// <summary>The rules for keys, and the escaping that lets any name be exactly one key.</summary>
public static class DatabaseKey
{
    public static bool IsValid([NotNullWhen(true)] string? key) => !string.IsNullOrEmpty(key) && !key.Any(IsForbidden);

    public static string Encode(string name) =>
        string.Concat(name.Select(character => character == '%' || IsForbidden(character) ? $"%{(int)character:X2}" : $"{character}"));

    public static string Decode(string key) => Uri.UnescapeDataString(key);

    static bool IsForbidden(char character) => character is '.' or '/' or < ' ';
}
