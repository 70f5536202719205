namespace Tidewick.Engine;

/// <summary>Shows the particles of its object on a widget, around the widget's pivot, and not in the world.</summary>
public sealed class ParticleImage : Graphic
{
    Particles particles;

    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color) =>
        particles.Draw(list, toScreen, particles.Color * color);

    protected override void OnCreate()
    {
        particles = Owner.Get<Particles>();
        particles.IsOnWidget = true;
    }
}
