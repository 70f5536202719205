/*
 * Describes how a bone differs from its rest pose; clips sum and blend these, and Around turns the
 * result into a matrix.
 */
namespace Tidewick.Engine;

/// <summary>How far a bone is from its rest pose; the offset is in pixels.</summary>
internal readonly record struct BonePose(float Degrees, Vector2 Offset, Vector2 Scale)
{
    public static readonly BonePose Rest = new(0, Vector2.Zero, Vector2.One);

    /// <summary>
    /// Scales multiply where the rest add, so adding Rest changes nothing.
    /// </summary>
    public static BonePose operator +(BonePose a, BonePose b) => new(a.Degrees + b.Degrees, a.Offset + b.Offset, a.Scale * b.Scale);

    public static BonePose Lerp(BonePose a, BonePose b, float t) =>
        new(float.Lerp(a.Degrees, b.Degrees, t), Vector2.Lerp(a.Offset, b.Offset, t), Vector2.Lerp(a.Scale, b.Scale, t));

    /// <summary>
    /// Scaling and turning pivot on the joint, so only Offset moves it.
    /// </summary>
    public Matrix3x2 Around(Vector2 joint) =>
        Matrix3x2.CreateScale(Scale, joint)
        * Matrix3x2.CreateRotation(Degrees * Maths.Deg2Rad, joint)
        * Matrix3x2.CreateTranslation(Offset);
}
