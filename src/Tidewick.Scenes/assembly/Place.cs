namespace Tidewick.Scenes;

/// <summary>Somewhere on a map, written as <c>[x, z]</c>, as the name of a spot, or as <c>[spot, dx, dz]</c>.</summary>
public sealed class Place(string? spot, Vector2 offset, YamlValue? origin = null)
{
    public string? Spot => spot;
    public Vector2 Offset => offset;

    public static implicit operator Place(Vector2 ground) => new(null, ground);
    public static implicit operator Place(string spot) => new(spot, default);

    public static Place From(YamlValue value) =>
        value.IsText ? new Place(value.Text, default, value)
        : value.Items is [var name, var dx, var dz] ? new Place(name.Text, new Vector2(dx.As<float>(), dz.As<float>()), value)
        : value.As<Vector2>();

    internal ContentException Unknown(string map) =>
        origin?.Mistake($"{map} has no spot '{spot}'") ?? new ContentException($"{map} has no spot '{spot}'.");
}
