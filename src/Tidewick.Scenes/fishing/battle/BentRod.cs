/*
 * Draws the rod as 14 slices of one sprite, turned further towards the tip, so that a straight
 * picture bends. OnUpdate eases lean and bend towards targets read from the battle. Draw then lays
 * the slices end to end from Grip and leaves the end point in Tip, where TautLine starts its line.
 */
namespace Tidewick.Scenes;

/// <summary>The current rod in the angler's hand. It bends further as the fish gains and whips up on a push.</summary>
sealed class BentRod : Graphic
{
    const int Segments = 14;
    const float Scale = 3.3f;
    const float RestDegrees = 66, PushDegrees = 54, HarpoonDip = 10;
    const float LeastBend = 34, MostBend = 78;
    const float Stiffness = 14;

    /// <summary>Hides the wedge that opens between two segments on the outside of the bend.</summary>
    const float Overlap = 0.4f;

    public FishCatchManager Battle;
    public SceneObject Grip;

    float lean = RestDegrees;
    float bend;
    Rod? rod;
    Sprite sprite;

    /// <summary>In this widget's own units.</summary>
    public Vector2 Tip { get; private set; }

    protected override void OnUpdate()
    {
        var isPushing = Battle.fishAnimator.IsIn("Push") && Battle.fishAnimator.NormalizedTime < 0.4f;
        var tremble = 3 * MathF.Sin(Clock.UnscaledTime * 11);
        // A posValue of 0 bends the rod by 78 degrees and 1 by 34, with a tremble of up to 3
        // either way; a lost battle lets it straighten.
        var strain = Battle.battleValue.lose() ? 0 : Maths.Lerp(MostBend, LeastBend, Battle.posValue) + tremble;
        var ease = Clock.UnscaledDelta * Stiffness;
        lean = Maths.Lerp(lean, isPushing ? PushDegrees : RestDegrees, ease);
        bend = Maths.Lerp(bend, isPushing ? MostBend : strain, ease);
    }

    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color)
    {
        if (rod != Rods.GetRod())
        {
            rod = Rods.GetRod();
            sprite = Art.Get(rod.spritePath + "-held");
        }
        var length = sprite.Size.Y / Segments;
        var belowGrip = sprite.Size.Y - sprite.Pivot.Y;
        // The first joint is the butt, found by going back down the rod from the hand, so that the
        // sprite's pivot lands on Grip.
        var joint = Owner.ToLocal(Grip.Position).XY() - Up(lean) * belowGrip * Scale;
        for (var segment = 0; segment < Segments; segment++)
        {
            var along = (float)segment / Segments;
            // Squaring keeps the handle stiff and bends the tip: at a bend of 78, slice 7 adds
            // 19.5 degrees and the last, 13, about 67. A harpoon stays straight.
            var degrees = lean + (rod.isHarpoon ? HarpoonDip : bend * along * along);
            var place = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(degrees * Maths.Deg2Rad)
                * Matrix3x2.CreateTranslation(joint);
            // The last slice gets no overlap, which would carry its texture coordinates past 1.
            var drawn = segment < Segments - 1 ? length + Overlap : length;
            var local = new Box(new Vector2(-sprite.Pivot.X, 0), new Vector2(sprite.Size.X - sprite.Pivot.X, drawn));
            list.Sprite(sprite, place * toScreen, local, color,
                uv: new Box(new Vector2(0, along), new Vector2(1, along + drawn / sprite.Size.Y)));
            Tip = joint + Up(degrees) * length * Scale * 0.35f;
            joint += Up(degrees) * length * Scale;
        }
    }

    static Vector2 Up(float degrees) => new(-MathF.Sin(degrees * Maths.Deg2Rad), MathF.Cos(degrees * Maths.Deg2Rad));
}
