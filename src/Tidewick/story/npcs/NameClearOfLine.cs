namespace Tidewick;

/// <summary>
/// Moves a character's name tag aside while the character's fishing line runs down across it to a float before their feet,
/// so that the line never strikes through the letters. The tag goes to the side of the line that keeps it nearer its place.
/// </summary>
public sealed class NameClearOfLine : Component
{
    /// <summary>In cells, the room kept between the letters and the line.</summary>
    const float Room = 0.12f;

    float restX;
    NpcController? body;
    Label? text;

    protected override void OnStart()
    {
        body = Owner.GetInParent<NpcController>();
        text = Owner.GetInChildren<Label>();
        restX = Owner.LocalPosition.X;
    }

    protected override void OnLateUpdate()
    {
        float x = restX + Shift();
        if (x != Owner.LocalPosition.X)
            Owner.LocalPosition = Owner.LocalPosition.WithX(x);
    }

    float Shift()
    {
        if (!body.Exists() || !text.Exists() || body.line is not { } line || !line.Owner.ActiveInHierarchy || line.Points.Count < 2)
            return 0;
        var centre = Owner.Position.WithX(Owner.Position.X - Owner.LocalPosition.X + restX);
        var half = new Vector2(text.PreferredSize.X, text.Owner.Rect.Size.Y) / 2 / Sprite.PixelsPerCell;
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        for (int i = 1; i < line.Points.Count; i++)
        {
            if (AcrossBand(line.Points[i - 1], line.Points[i], centre.Z - half.Y, centre.Z + half.Y) is var (from, to))
                (low, high) = (Math.Min(low, from), Math.Max(high, to));
        }
        if (low > high || high < centre.X - half.X - Room || low > centre.X + half.X + Room)
            return 0;
        float left = low - Room - half.X - centre.X, right = high + Room + half.X - centre.X;
        return -left < right ? left : right;
    }

    /// <summary>The stretch of x that a segment covers between two heights on the ground, or nothing when it misses them.</summary>
    static (float From, float To)? AcrossBand(Vector3 a, Vector3 b, float bottom, float top)
    {
        var (lowest, highest) = (Math.Min(a.Z, b.Z), Math.Max(a.Z, b.Z));
        if (highest < bottom || lowest > top)
            return null;
        if (highest - lowest < 1e-4f)
            return (Math.Min(a.X, b.X), Math.Max(a.X, b.X));
        float XAt(float z) => a.X + (b.X - a.X) * (Math.Clamp(z, lowest, highest) - a.Z) / (b.Z - a.Z);
        var (one, other) = (XAt(bottom), XAt(top));
        return (Math.Min(one, other), Math.Max(one, other));
    }
}
