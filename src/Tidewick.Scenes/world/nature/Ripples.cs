namespace Tidewick.Scenes;

/// <summary>Rings that spread on the water, each at a place and a pace of its own.</summary>
static class Ripples
{
    public static SceneObject Create()
    {
        var ripple = new WaterEffect();
        var build = new Clip("Build", 0).AtEnd<WaterEffect>(effect => effect.Build());
        var shapes = Enumerable.Range(0, WaterEffect.Shapes).Select(shape =>
            new Clip($"Water_{shape}", 2.5f).Looping().Scale("", 0.4f, 1.2f + shape * 0.2f, Ease.OutQuad).Alpha("", 0.8f, 0));
        ripple.animator = new Animator { Clips = [build, .. shapes], Initial = build.Name };
        return Props.Picture("Ripple", "world/ripple", SortingLayers.Shadow).Ref(out ripple.renderer).With(ripple, ripple.animator);
    }

    /// <summary>For a tile to spawn: it is drawn with the tile's layer.</summary>
    public static SceneObject OnTile() => new SceneObject("TileRipple", new TilemapLayerOrder(), Create()).Scaled(0.6f);
}
