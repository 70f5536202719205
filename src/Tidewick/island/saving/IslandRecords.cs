using System.Globalization;
using System.Text;

namespace Tidewick;

/// <summary>The grammar of the island's two texts. A record is found by building its whole text again and searching for that.</summary>
public static class IslandRecords
{
    public const string MapMarker = "(MAP)";
    public const string NpcMarker = "(NPC)";
    public const string PlantMarker = "(PLANT)";
    public const string PlantSpotNamePart = "PlantArea";

    public static StringBuilder Objects => Global.instance.saveStringObjects;
    public static StringBuilder Tiles => Global.instance.saveStringTiles;

    /// <summary>Two places, ties to even; adding zero turns a negative zero into a plain one.</summary>
    public static double Round(float value) => Math.Round((double)value, 2) + 0.0;

    public static string Number(float value) => Round(value).ToString(Global.nfi);

    public static string Object(string name, Vector3 position, int variant, params object[] more) =>
        SaveText.Record([name, Number(position.X), 0, Number(position.Z), variant, .. more]);

    /// <summary>Stored games have the elapsed time in the device's own number format.</summary>
    public static string Counting(string name, Vector3 position, float elapsed) =>
        Object(name, position, 0, Round(elapsed).ToString(CultureInfo.CurrentCulture));

    public static string Tile(string tileName, string layerName, Int3 cell) => SaveText.Record(tileName, layerName, cell.X, cell.Y);

    /// <summary>Replaces every occurrence, and tells whether there was one.</summary>
    public static bool TryReplace(this StringBuilder text, string? old, string replacement)
    {
        if (string.IsNullOrEmpty(old) || !Holds(text, old))
            return false;
        text.Replace(old, replacement);
        return true;
    }

    /// <summary>
    /// Searches the text where it lies, piece by piece, rather than copying all of it to a string: the tiles' text is tens of
    /// thousands of characters, and a stroke of the brush searches it for each layer that it changes.
    /// </summary>
    static bool Holds(StringBuilder text, string value)
    {
        if (value.Length > 512)
            return text.ToString().Contains(value, StringComparison.Ordinal);
        // The last characters of the pieces before, too few to hold the value, which may go on in the next piece.
        Span<char> carried = stackalloc char[value.Length - 1];
        Span<char> seam = stackalloc char[2 * (value.Length - 1)];
        int kept = 0;
        foreach (var chunk in text.GetChunks())
        {
            var piece = chunk.Span;
            if (piece.IndexOf(value, StringComparison.Ordinal) >= 0)
                return true;
            var next = piece[..Math.Min(piece.Length, value.Length - 1)];
            carried[..kept].CopyTo(seam);
            next.CopyTo(seam[kept..]);
            if (seam[..(kept + next.Length)].IndexOf(value, StringComparison.Ordinal) >= 0)
                return true;
            if (piece.Length >= carried.Length)
            {
                piece[^carried.Length..].CopyTo(carried);
                kept = carried.Length;
            }
            else
            {
                var joined = seam[..(kept + piece.Length)];
                piece.CopyTo(seam[kept..]);
                joined[^Math.Min(joined.Length, carried.Length)..].CopyTo(carried);
                kept = Math.Min(joined.Length, carried.Length);
            }
        }
        return false;
    }
}
