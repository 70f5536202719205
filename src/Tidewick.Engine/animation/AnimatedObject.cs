/*
 * Applies clip tracks to one object relative to its rest pose. Each transform write asks its
 * channel for the rest value, combines the track's value with that and records the result, so
 * repeated frames do not add up. An animator calls RestoreTransform when it enters a state and,
 * together with RestoreAlpha, when it rewinds. Alpha has no channel: its rest value is taken once,
 * at the first fade.
 */
namespace Tidewick.Engine;

/// <summary>An object that clips write to. It remembers the rest pose, which follows whatever other code sets meanwhile.</summary>
internal sealed class AnimatedObject(SceneObject target)
{
    /// <summary>
    /// Channel is a mutable struct, so these fields cannot be readonly: its methods would then
    /// change a copy.
    /// </summary>
    Channel<Vector3> position;
    Channel<Vector3> scale;
    Channel<Quaternion> rotation;
    float? restAlpha;
    Skeleton? skeleton;
    List<Renderer>? renderers;

    public SceneObject Object => target;

    public Skeleton? Skeleton => skeleton.Exists() ? skeleton : skeleton = target.GetInChildren<Skeleton>();

    /// <summary>Whether the screen's up is the object's local y (widgets, and sprites pitched flat) rather than its z.</summary>
    public static bool IsUpright(SceneObject obj) => MathF.Abs(obj.Forward.Y) > 0.7f;

    // A widget's local position shifts with the window's shape; its anchored position does not.
    Vector3 Place
    {
        get => target.HasRect ? target.Rect.AnchoredPosition.ToXY() : target.LocalPosition;
        set
        {
            if (target.HasRect)
                target.Rect.AnchoredPosition = value.XY();
            else
                target.LocalPosition = value;
        }
    }

    public void Offset(Vector2 offset)
    {
        bool upright = target.HasRect || (target.Parent.Exists() && IsUpright(target.Parent));
        Place = position.Rest(Place) + (upright ? offset.ToXY() : offset.ToXZ());
        // Reads back what the target now holds, because Rest compares for exact equality and a
        // widget drops z on the way.
        position.Wrote(Place);
    }

    public void Scale(Vector2 factor)
    {
        // An object that waits at scale zero for its clip grows to its natural size.
        var rest = scale.Rest(target.LocalScale);
        var natural = rest == Vector3.Zero ? Vector3.One : rest;
        // Outside a widget the height factor goes to both y and z, whichever is up on screen: (2,
        // 0.5) on a rest scale of one gives (2, 0.5, 0.5).
        target.LocalScale = natural * new Vector3(factor.X, factor.Y, target.HasRect ? 1 : factor.Y);
        scale.Wrote(target.LocalScale);
    }

    public void Turn(float degrees)
    {
        var turn = target.HasRect || IsUpright(target) ? Maths.Euler(0, 0, degrees) : Maths.Euler(0, -degrees, 0);
        target.LocalRotation = rotation.Rest(target.LocalRotation) * turn;
        rotation.Wrote(target.LocalRotation);
    }

    public void Show(Sprite sprite)
    {
        if (target.TryGet<Image>() is { } image)
            image.Sprite = sprite;
        else
            target.Get<SpriteRenderer>().Sprite = sprite;
    }

    public void Fade(float alpha)
    {
        alpha = Maths.Clamp01(alpha);
        if (target.TryGet<WidgetGroup>() is { } group)
        {
            restAlpha ??= group.Alpha;
            group.Alpha = alpha;
        }
        else if (target.TryGet<Graphic>() is { } graphic)
        {
            restAlpha ??= graphic.Color.A;
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
        else
        {
            foreach (var renderer in renderers ??= target.GetAllInChildren<Renderer>(includeInactive: true))
            {
                restAlpha ??= renderer.Color.A;
                renderer.Color = renderer.Color.WithAlpha(alpha);
            }
        }
    }

    public void RestoreTransform()
    {
        if (position.IsDriven)
            Place = position.Release(Place);
        if (scale.IsDriven)
            target.LocalScale = scale.Release(target.LocalScale);
        if (rotation.IsDriven)
            target.LocalRotation = rotation.Release(target.LocalRotation);
    }

    public void RestoreAlpha()
    {
        // Fade finds restAlpha already set here and leaves it as it is, ready for later fades.
        if (restAlpha is { } alpha)
            Fade(alpha);
    }

    struct Channel<T> where T : IEquatable<T>
    {
        T rest;
        T written;

        public bool IsDriven { get; private set; }

        /// <summary>
        /// A current value that differs from the last written one came from other code and becomes
        /// the new rest. With rest 5 and written 7, reading 7 yields 5, while reading 9 yields 9
        /// and keeps it.
        /// </summary>
        public T Rest(T current) => IsDriven && current.Equals(written) ? rest : rest = current;

        public void Wrote(T value)
        {
            written = value;
            IsDriven = true;
        }

        public T Release(T current)
        {
            // Goes through Rest, so a value that other code set after the last write survives the
            // release.
            var value = Rest(current);
            IsDriven = false;
            return value;
        }
    }
}
