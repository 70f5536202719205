namespace Tidewick.Scenes;

/// <summary>Draws a fish's picture in upright strips that ripple from head to tail, so that any species swims.</summary>
sealed class SwimmingFish : Graphic
{
    const int Strips = 20;
    const float TailBeat = 13;
    const float BeatsPerSecond = 1.7f;
    const float WavesAlongBody = 0.9f;

    /// <summary>Holds the sprite, and is itself switched off.</summary>
    public Image Source;

    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color)
    {
        if (Source.Sprite is not { } sprite)
            return;
        var width = box.Size.X / Strips;
        for (var strip = 0; strip < Strips; strip++)
        {
            float from = (float)strip / Strips, to = (strip + 1f) / Strips;
            var shear = new Matrix3x2(1, (Lift(to) - Lift(from)) / width, 0, 1, box.Min.X + strip * width, Lift(from));
            var local = new Box(new Vector2(0, box.Min.Y), new Vector2(width, box.Max.Y));
            list.Sprite(sprite, shear * toScreen, local, color, uv: new Box(new Vector2(from, 0), new Vector2(to, 1)));
        }
    }

    /// <param name="along">0 at the tail and 1 at the head, which keeps still on its hook.</param>
    static float Lift(float along) =>
        TailBeat * (1 - along) * (1 - along)
        * MathF.Sin((Clock.UnscaledTime * BeatsPerSecond + along * WavesAlongBody) * MathF.Tau);
}
