namespace Tidewick.Scenes;

/// <summary>Rain or snow falling over the battle's sky as far as the water. Each piece keeps its own lane, pace and start.</summary>
sealed class Precipitation : Graphic
{
    public Sprite Sprite;
    public int Count = 70;
    public Vector2 PieceSize = new(8, 44);

    /// <summary>Units a second, down and across.</summary>
    public float Speed = 900;
    public float Drift = -160;

    /// <summary>How far a piece swings from side to side as it falls, for snow.</summary>
    public float Flutter;

    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color)
    {
        var time = Owner.GetInParent<MovingWater>()!.UnscaledTime;
        var size = box.Size;
        for (int piece = 0; piece < Count; piece++)
        {
            // Spread by the golden ratio, so that no two pieces share a lane or a start.
            float lane = Fraction(piece * 0.618034f), start = Fraction(piece * 0.754878f);
            float pace = 0.75f + 0.5f * Fraction(piece * 0.569840f);
            float fallen = Fraction(start + time * Speed * pace / size.Y);
            float x = box.Min.X + Fraction(lane + fallen * Drift / size.X) * size.X
                + Flutter * MathF.Sin((time * pace + start) * MathF.Tau * 0.5f);
            float y = box.Max.Y - fallen * size.Y;
            var scale = 0.7f + 0.6f * Fraction(piece * 0.414214f);
            list.Sprite(Sprite, toScreen, Box.Around(new Vector2(x, y), PieceSize * scale), color);
        }
    }

    static float Fraction(float value) => value - MathF.Floor(value);
}
