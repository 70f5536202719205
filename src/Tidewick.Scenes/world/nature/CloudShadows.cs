namespace Tidewick.Scenes;

/// <summary>The shadows of a few clouds, which the wind carries across the map.</summary>
static class CloudShadows
{
    const int Count = 9;
    static readonly Vector2 Sky = new(130, 90);

    public static SceneObject Create() => new SceneObject("Clouds", Enumerable.Range(0, Count).Select(Shadow)).OnLayer(Layers.Ui);

    static SceneObject Shadow(int index) => Props.Picture("CloudShadow", "world-map/cloud", SortingLayers.Effects, order: 30)
        .Set<SpriteRenderer>(cloud => (cloud.Look, cloud.Color) = (SpriteLook.White, Palette.Navy.WithAlpha(0.09f)))
        .With(new MoveToWindDirection(), new ComesRound())
        .Scaled(1.6f + index % 3 * 0.3f).Placed(Sky.X * index / Count, Sky.Y * (index * 4 % Count) / Count);

    /// <summary>What leaves the sky on one side comes back on the other.</summary>
    sealed class ComesRound : Component
    {
        protected override void OnLateUpdate() => Owner.LocalPosition =
            new Vector3(MathF.IEEERemainder(Owner.LocalPosition.X, Sky.X), 0, MathF.IEEERemainder(Owner.LocalPosition.Z, Sky.Y));
    }
}
