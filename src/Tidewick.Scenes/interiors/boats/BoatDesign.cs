namespace Tidewick.Scenes;

/// <summary>One floor of a boat: a deck of its own picture, or a room below.</summary>
public sealed class DeckDesign
{
    public int columns;
    public int lines;
    public int firstLine;
    public bool outside;

    /// <summary>For a covered deck, how far up the picture its furniture shows before the roof hides it.</summary>
    public float? headroom;

    public string? room;
}

/// <summary>An entry of the boat catalogue: its settings, and where things are on its picture.</summary>
public sealed class BoatDesign
{
    /// <summary>How large furniture is on the hull, beside its size in the editor.</summary>
    public const float DeckScale = 5f / 9;

    /// <summary>The groups of every boat's picture from back to front. Passengers and furniture go behind "hull".</summary>
    public static readonly string[] Groups = ["ripple", "deck", "top", "fittings", "hull", "trim", "rail"];

    public static readonly string[] PaintedGroups = ["hull", "trim", "top"];

    public string art = "";
    public Dictionary<string, Color> paint = [];
    public Vector2 seat;
    public Vector2 deck;
    public List<DeckDesign> floors = [];
    public required ShipSettings settings;

    public string InteriorPath => $"Boats/{settings.uniqueName}/Interior";
    public string ExteriorPath => $"Boats/{settings.uniqueName}/Exterior";
    public Sprite Picture => Art.Get(art);
    public float Length => Picture.Bounds.Size.X;

    /// <summary>The most of its length that one circle of the hull spans, and the most of its height.</summary>
    const float HullShare = 0.4f, HullDepth = 0.45f;

    /// <summary>In cells above the hull: what stands higher is a mast.</summary>
    const float TallestFlag = 1;

    public static List<BoatDesign> LoadAll() => Content.Load<List<BoatDesign>>("catalogues/interiors/boats.yaml");

    public Color ColorOf(string group) => paint.GetValueOrDefault(group, Color.White);

    /// <summary>The settings, completed with all that follows from the rest of the design.</summary>
    public ShipSettings Catalogued(int id)
    {
        Content.Require(Localisation.Has(settings.showName), this, $"there is no term '{settings.showName}'");
        var wake = new Vector3(Length / 5);
        settings.id = id;
        settings.floor = [.. floors.Select(floor => $"{floor.columns * floor.lines} m²")];
        (settings.interiorPath, settings.exteriorPath, settings.shipSpritePath) = (InteriorPath, [ExteriorPath], art + "-card");
        settings.exteriorOffsetNormal = settings.exteriorOffsetInverted = deck.ToXY();
        (settings.trail1Size, settings.trail2Size, settings.trail3Size) = (wake * 1.3f, wake * 0.7f, wake * 5);
        (settings.hullRadius, settings.hullCircles) = Hull();
        return settings;
    }

    /// <summary>
    /// How far above the boat's position it must stay clear of a pier when moored: its whole picture, so that a flag or rail
    /// over the hull does not touch the posts, unless a mast towers over the hull, which may lean over the pier as on any quay.
    /// </summary>
    public float MooredTop => Picture.Bounds.Max.Y - HullTop < TallestFlag ? Picture.Bounds.Max.Y : HullTop;

    /// <summary>How far above the boat's position its hull reaches, in cells.</summary>
    public float HullTop => Hull() is (var radius, [var circle, ..]) ? circle.Y + radius : 0;

    /// <summary>
    /// A row of circles from bow to stern that covers the picture from the waterline up to its deckhouse, so that a boat stops
    /// with neither its bow, its stern nor its upper deck on the sand or over a pier. Masts and flags may still lean over land.
    /// </summary>
    (float Radius, Vector2[] Circles) Hull()
    {
        var outline = Picture.Bounds;
        var radius = MathF.Min(Length * HullShare, outline.Size.Y * HullDepth);
        var middle = MathF.Min(outline.Center.Y, outline.Min.Y + radius);
        // Both facings share the hull, so it reaches as far as the longer end of the picture on either side.
        var reach = MathF.Max(0, MathF.Max(-outline.Min.X, outline.Max.X) - radius);
        int count = Math.Max(1, Maths.CeilToInt(2 * reach / radius) + 1);
        var circles = Enumerable.Range(0, count)
            .Select(index => new Vector2(count == 1 ? 0 : -reach + 2 * reach * index / (count - 1), middle)).ToArray();
        return (radius, circles);
    }
}
