/*
 * Chains land and tools, decorations and seeds into one sequence, and wraps each item in an object
 * of its own named after it. The sequence is lazy, so each pass over it builds new objects.
 */
namespace Tidewick.Scenes;

/// <summary>The island's share of the item catalogue: the editor's tools, the kinds of land, decorations and seeds.</summary>
static class IslandItems
{
    /// <summary>
    /// The order of the three is part of the order of the save, so keep it.
    /// </summary>
    public static IEnumerable<ItemValues> All() => Terrain().Concat(Decorations.Items()).Concat(Plants.Items())
        .Select(item => new SceneObject(item.uniqueName, item).Get<ItemValues>());

    static IEnumerable<ItemValues> Terrain()
    {
        var tiles = TerrainTiles.Current;
        foreach (var item in Content.Load<List<ItemValues>>("catalogues/island/terrain.yaml"))
        {
            item.type = ItemType.ENVIRONMENT;
            var kind = TerrainKind.All.FirstOrDefault(kind => kind.ItemName == item.uniqueName);
            Content.Require(kind is not null || item.IsTool(), item, $"'{item.uniqueName}' is neither a tool nor a kind of land");
            // Sand is a plain tile and the other kinds are rule tiles. The water tool has no kind
            // and is told by its showName; other tools keep the tiles they came with.
            if (kind == TerrainKind.Sand)
                item.tile = tiles[kind];
            else if (kind is not null)
                item.ruleTile = tiles[kind];
            else if (item.showName == EditorTools.Water)
                item.ruleTile = tiles.Water;
            yield return item;
        }
    }
}
