namespace Tidewick.Engine;

/// <summary>Which part of an image its fill amount leaves showing: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMode { Horizontal, Vertical, Radial }

/// <summary>A sprite in a rectangle. One that has slice borders is stretched between them; without a sprite nothing is drawn.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public SpriteLook Look { get; set; }
    public Blend Blend { get; set; }
    public float FillAmount { get; set; } = 1;
    public FillMode FillMode { get; set; }
    public bool KeepAspect { get; set; }

    /// <summary>Fills the rectangle without distortion and cuts off what sticks out.</summary>
    public bool Cover { get; set; }

    /// <summary>Shows only the ellipse that fits the rectangle.</summary>
    public bool Round { get; set; }

    /// <summary>Units for each pixel of a sliced sprite's border. It shrinks by itself in a rectangle too low for it.</summary>
    public float BorderScale { get; set; } = 1;

    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color)
    {
        if (Sprite is null || FillAmount <= 0 || box.Size.X <= 0 || box.Size.Y <= 0)
            return;
        var look = IsDimmed && Look == SpriteLook.Normal ? SpriteLook.Grey : Look;
        var ratio = box.Size / Sprite.Size;
        if (KeepAspect && Sprite.Slice.IsEmpty)
            box = Box.Around(box.Center, Sprite.Size * MathF.Min(ratio.X, ratio.Y));

        float amount = Maths.Clamp01(FillAmount);
        var part = FillMode == FillMode.Horizontal ? new Vector2(amount, 1) : new Vector2(1, amount);
        var filled = box with { Max = box.Min + box.Size * part };
        if (Round)
            DrawRound(list, Sprite, toScreen, box, color, look);
        else if (FillMode == FillMode.Radial && amount < 1)
            list.Radial(Sprite, toScreen, box, color, amount, look);
        else if (!Sprite.Slice.IsEmpty)
            list.Sliced(Sprite, toScreen, filled, color, FittingBorder(Sprite.Slice, box), look, Blend);
        else if (Cover)
            list.Sprite(Sprite, toScreen, box, color, look, Blend, Box.Around(new Vector2(0.5f), ratio / MathF.Max(ratio.X, ratio.Y)));
        else
            list.Sprite(Sprite, toScreen, filled, color, look, Blend, new Box(default, part));
    }

    static void DrawRound(DrawList list, Sprite sprite, in Matrix3x2 toScreen, Box box, Color color, SpriteLook look)
    {
        const int Slices = 32;
        Span<Vertex> fan = stackalloc Vertex[Slices * 3];
        for (int i = 0; i < Slices; i++)
            (fan[3 * i], fan[3 * i + 1], fan[3 * i + 2]) = (At(new Vector2(0.5f)), At(Rim(i)), At(Rim(i + 1)));
        list.Triangles(sprite, toScreen, fan, box.Size, look);

        Vertex At(Vector2 uv) => new(box.Min + uv * box.Size, uv, color);
        static Vector2 Rim(int slice) =>
            (Vector2.One + new Vector2(MathF.Cos(slice * MathF.Tau / Slices), MathF.Sin(slice * MathF.Tau / Slices))) / 2;
    }

    float FittingBorder(Slice slice, Box box) => MathF.Min(BorderScale, box.Size.Y / MathF.Max(1, slice.Top + slice.Bottom));
}
