namespace Tidewick.Engine.Tests;

/// <summary>Builds small worlds for the tests of collision, navigation and tiles.</summary>
public abstract class SpaceTest : TestRuntime
{
    protected static readonly Tile Land = new("land");

    /// <summary>A layer with a tile wherever the rows, south first, have a "#".</summary>
    protected static Tilemap Layer(Component? role, Tile tile, params string[] rows)
    {
        var layer = Stage.Add(new SceneObject("Layer", new Tilemap(), role)).Get<Tilemap>();
        layer.SetTiles(
            from row in rows.Index() from mark in row.Item.Index() where mark.Item == '#' select new Int3(mark.Index, row.Index), tile);
        return layer;
    }

    protected static T Put<T>(float x, float z, T component, params Component[] more) where T : Component =>
        Stage.Add(new SceneObject(typeof(T).Name, [component, .. more]) { LocalPosition = new Vector3(x, 0, z) }).Get<T>();

    protected static Vector3 At(float x, float z) => new(x, 0, z);
}
