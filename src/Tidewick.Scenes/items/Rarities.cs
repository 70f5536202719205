namespace Tidewick.Scenes;

/// <summary>The look of each rarity.</summary>
public static class Rarities
{
    /// <summary>In the order of <see cref="Types.Rarity"/>, whose first value has no look of its own.</summary>
    static readonly (string Art, string Color)[] Looks =
    [
        ("normal", "#B9C4A6"), ("normal", "#B9C4A6"), ("bronze", "#D98A4E"), ("silver", "#BCC9DE"), ("gold", "#FFCE3D"),
        ("platinum", "#6FDDC0"), ("diamond", "#5CBDFF"), ("legendary", "#B565F5"), ("boss", "#E83A4C"),
    ];

    public static RarityManager Build() => new()
    {
        raritySprites = [.. Looks.Select(look => Art.Get($"ui/rarity-{look.Art}"))],
        rarityCards = [.. Looks.Select(look => Art.Get($"ui/card-{look.Art}"))],
        rarityColor = [.. Looks.Select(look => Color.Hex(look.Color))],
        lockedRarityCard = Art.Get("ui/card-locked"),
    };
}
