/*
 * Draws the live particles as sprites and reports the box they cover. World-space particles hold
 * ground coordinates, so their box starts at the owner's position and they use the camera's
 * matrix; others stay relative to the owner. On a widget, ParticleImage calls the inner Draw with
 * its own matrix and color.
 */
namespace Tidewick.Engine;

public sealed partial class Particles
{
    internal override Box Ground => WorldSpace ? Reach(Owner.Position.XZ()) : base.Ground;

    protected override Box LocalBounds => Reach(Vector2.Zero);

    internal override bool IsBlank => live.Count == 0;

    internal bool IsOnWidget { get; set; }

    public override void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        if (!IsOnWidget)
            Draw(list, WorldSpace && list.Camera is { } camera ? camera.GroundToScreen : toScreen, Color);
    }

    internal void Draw(DrawList list, in Matrix3x2 toScreen, Color color)
    {
        var sprite = Sprite ?? Sprite.White;
        // Scales the longer side to 1 and keeps the proportions: a 64 by 32 sprite gives (0.5,
        // 0.25).
        var half = sprite.Size / Math.Max(sprite.Size.X, sprite.Size.Y) / 2;
        foreach (var particle in Live)
        {
            float age = 1 - particle.Remaining / particle.Lifetime;
            float size = particle.Size * float.Lerp(1, EndSize, age);
            // Most particles never turn, as rain does not: their transform is their size and place, with no angle to find.
            var place = particle.Degrees == 0
                ? new Matrix3x2(size, 0, 0, size, particle.Place.X, particle.Place.Y)
                : Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(particle.Degrees * Maths.Deg2Rad)
                    * Matrix3x2.CreateTranslation(particle.Place);
            float alpha = Math.Min(Ramp(age, FadeIn), Ramp(1 - age, FadeOut));
            list.Sprite(sprite, place * toScreen, new Box(-half, half), color.WithAlpha(color.A * alpha), blend: Blend);
        }
    }

    /// <summary>
    /// A length of zero returns 1 before the division. With a length of 0.2, progress 0.1 gives
    /// 0.5.
    /// </summary>
    static float Ramp(float progress, float length) => progress >= length ? 1 : progress / length;

    Box Reach(Vector2 origin)
    {
        // Starting from the origin gives a valid box even without particles.
        Vector2 min = origin, max = origin;
        foreach (var particle in Live)
            (min, max) = (Vector2.Min(min, particle.Place), Vector2.Max(max, particle.Place));
        var margin = new Vector2(StartSize * Math.Max(1, EndSize));
        return new Box(min - margin, max + margin);
    }
}
