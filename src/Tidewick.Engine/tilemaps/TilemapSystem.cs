namespace Tidewick.Engine;

/// <summary>Knows the enabled tile layers.</summary>
sealed class TilemapSystem
{
    public List<Tilemap> Layers { get; } = [];

    /// <summary>The layers that bodies must stay on.</summary>
    public List<Tilemap> Waters { get; } = [];

    /// <summary>A sea has tens of thousands of cells, so a cell's object is made only when a pick could hit it.</summary>
    public void MakeObjectsAt(Vector3 world, int mask)
    {
        for (int i = 0; i < Layers.Count; i++)
        {
            var cell = Layers[i].WorldToCell(world);
            if (Layers[i].GetTile(cell)?.Template is { } template && (mask >> template.Layer & 1) != 0)
                Layers[i].GetObject(cell);
        }
    }
}
