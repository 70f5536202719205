namespace Tidewick.Scenes;

/// <summary>
/// Scatters drifting wavelets, glints and the shadows of fish over all the water in view. Each swells, fades and comes again.
/// </summary>
sealed class WavesRenderer : Renderer
{
    const float Spacing = 2.6f;
    const float LifeSeconds = 6;
    const float SmallestShownCell = 14;

    /// <summary>Picked evenly, so a picture that is listed twice is twice as common.</summary>
    public (Sprite Sprite, float Drift)[] Pictures { get; init; } = [];

    public Box Area { get; init; }

    protected override Box LocalBounds => Area;

    public override void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        if (toScreen.M11 < SmallestShownCell)
            return;
        var view = list.VisibleArea(toScreen);
        float time = Clock.UnscaledTime / LifeSeconds;
        foreach (var plot in CellBounds.Between(PlotAt(view.Min) - new Int3(1, 1), PlotAt(view.Max) + new Int3(1, 1)))
        {
            float age = time + CellNoise.At(plot, 0);
            var life = plot with { Z = (int)age };
            float progress = age - life.Z;
            var (sprite, drift) = Pictures[(int)(CellNoise.At(life, 1) * Pictures.Length)];
            var middle = new Vector2(plot.X + CellNoise.At(life, 2), plot.Y + CellNoise.At(life, 3)) * Spacing;
            var place = middle + Vector2.UnitX * drift * (progress - 0.5f);
            var tint = Color.WithAlpha(MathF.Sin(progress * MathF.PI));
            list.Sprite(sprite, toScreen, new Box(sprite.Bounds.Min + place, sprite.Bounds.Max + place), tint);
        }
    }

    static Int3 PlotAt(Vector2 place) => new(Maths.FloorToInt(place.X / Spacing), Maths.FloorToInt(place.Y / Spacing));
}
