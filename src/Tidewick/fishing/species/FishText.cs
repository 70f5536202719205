/*
 * Turns enum values into lower-case terms, which also serve as translation keys, and formats
 * numbers with the invariant culture, so that 1.5 reads 1.50m whatever the system's decimal
 * separator.
 */
using System.Globalization;

namespace Tidewick;

/// <summary>How the fishing screens word sizes, forces, rarities and maps.</summary>
public static class FishText
{
    public const string Unknown = "???";

    public static string Term(Enum value) => value.ToString().ToLowerInvariant();

    public static string Name(Enum value) => Localisation.Translate(Term(value));

    public static string Metres(float size) => size.ToString("0.00", CultureInfo.InvariantCulture) + "m";

    public static string Record(float size) => $"{Localisation.Translate("size")}: {Metres(size)}";

    public static string Force(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
