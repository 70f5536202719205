using System.Text.RegularExpressions;

namespace Tidewick.Scenes;

/// <summary>One cell, two side by side, two one behind the other, or four.</summary>
public enum FurnitureShape { Single, Long, Deep, Square }

/// <summary>Pieces of different layers may share a cell.</summary>
public enum FurnitureLayer { Standing, Rug, Flooring }

/// <summary>An entry of the furniture catalogue.</summary>
public sealed class FurnitureDesign
{
    const string Mirrored = "mirrored";

    public string name = "";
    public Category category;
    public int price;
    public Types.MoneyType moneyType = Types.MoneyType.MONEY;
    public int level;
    public bool hidden;
    public FurnitureShape shape;
    public FurnitureLayer layer;
    public string[] turns = [];

    public string Art => "furniture/" + Regex.Replace(name, "(?<=[a-z])_?(?=[A-Z])", "-").ToLowerInvariant();

    /// <summary>A footprint never swaps its sides, so a long piece is a square of which it covers half.</summary>
    public int Side => shape == FurnitureShape.Single ? 1 : 2;

    /// <summary>A turn steps backwards through the rotations, so they are listed in reverse.</summary>
    public IEnumerable<(string Art, bool Mirrored, bool[] Cells)> Rotations => turns.Reverse().Prepend("").Select(Rotation);

    (string, bool, bool[]) Rotation(string turn)
    {
        var mirrored = turn.EndsWith(Mirrored);
        var view = turn.Replace(Mirrored, "").TrimEnd('-');
        var runsAcross = (shape == FurnitureShape.Long) != (view == "side");
        bool[] cells = shape switch
        {
            FurnitureShape.Single => [true],
            FurnitureShape.Square => [true, true, true, true],
            _ when runsAcross => [true, true, false, false],
            _ => [!mirrored, mirrored, !mirrored, mirrored],
        };
        return (view == "" ? Art : $"{Art}-{view}", mirrored, cells);
    }
}
