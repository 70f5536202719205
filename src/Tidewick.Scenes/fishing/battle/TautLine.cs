namespace Tidewick.Scenes;

/// <summary>The taut line from the rod's tip to the fish's mouth, with a splash where it cuts the water.</summary>
sealed class TautLine : Graphic
{
    const float HalfWidth = 5.5f;

    public BentRod Rod;
    public SceneObject Hook;

    Sprite line;
    Sprite splash;

    protected override void OnCreate() => (line, splash) = (Art.Get("battle/line"), Art.Get("battle/splash"));

    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color)
    {
        var span = Owner.ToLocal(Hook.Position).XY() - Rod.Tip;
        var along = Matrix3x2.CreateRotation(MathF.Atan2(span.Y, span.X)) * Matrix3x2.CreateTranslation(Rod.Tip);
        // Tiled, because one stretched sprite would be rasterised at the whole length of the line.
        list.Tiled(line, along * toScreen, new Box(new Vector2(0, -HalfWidth), new Vector2(span.Length(), HalfWidth)), color,
            new Vector2(64, 2 * HalfWidth));

        var crossing = (BattleSea.Surface - Rod.Tip.Y) / span.Y;
        if (crossing is > 0 and < 1)
        {
            var size = splash.Size * (1 + 0.08f * MathF.Sin(Clock.UnscaledTime * 14));
            list.Sprite(splash, toScreen, Box.Around(Rod.Tip + span * crossing + new Vector2(0, 10), size), color);
        }
    }
}
