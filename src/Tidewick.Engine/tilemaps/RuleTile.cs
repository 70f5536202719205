namespace Tidewick.Engine;

/// <summary>Some of the eight cells around a cell. North is up the screen.</summary>
[Flags]
public enum Sides
{
    None = 0,
    North = 1, East = 2, South = 4, West = 8,
    NorthEast = 16, SouthEast = 32, SouthWest = 64, NorthWest = 128,
    All = 255,
}

/// <summary>Applies where all of <paramref name="Same"/> and none of <paramref name="Different"/> hold the cell's own tile.</summary>
/// <param name="Spawn">The template of an object that stands on the cell for as long as the rule applies.</param>
public sealed record TileRule(Sides Same, Sides Different, Sprite? Sprite, SceneObject? Spawn = null);

/// <summary>A tile that shows the sprite of the first rule that its neighbours meet, or else its own.</summary>
public sealed class RuleTile(string name = "", Sprite? sprite = null) : Tile(name, sprite)
{
    public IReadOnlyList<TileRule> Rules
    {
        get;
        init
        {
            field = value;
            Spawns = value.Any(rule => rule.Spawn is not null);
        }
    } = [];

    internal bool Spawns { get; private init; }

    internal TileRule? Match(Sides same)
    {
        for (int i = 0; i < Rules.Count; i++)
        {
            if ((Rules[i].Same & ~same) == 0 && (Rules[i].Different & same) == 0)
                return Rules[i];
        }
        return null;
    }
}
