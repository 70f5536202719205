namespace Tidewick.Engine;

/// <summary>
/// One state of an <see cref="Animator"/>. Tracks address a child by path ("" is the animator's own object) and run over
/// 0..1 of the clip; cues are timed in seconds. A clip holds no live object, so every copy of a template shares it.
/// </summary>
public sealed class Clip(string name, float seconds) : Asset
{
    readonly List<(string Path, Action<AnimatedObject, float> Apply)> tracks = [];
    readonly List<Cue> cues = [];

    public string Name { get; } = name;
    public float Length { get; } = seconds;
    public bool Loops { get; private set; }

    /// <summary>The state that follows when this one ends.</summary>
    public string? Next { get; private set; }

    internal List<(string Path, Action<AnimatedObject, float> Apply)> Tracks => tracks;
    internal List<Cue> Cues => cues;

    public Clip Looping()
    {
        Loops = true;
        return this;
    }

    public Clip Then(string state)
    {
        Next = state;
        return this;
    }

    /// <summary>Scales by a factor of the rest scale, so a mirrored or resized object stays so.</summary>
    public Clip Scale(string path, float from, float to, Ease ease = Ease.Linear) =>
        With(path, (target, t) => target.Scale(new Vector2(float.Lerp(from, to, ease.Apply(t)))));

    public Clip Scale(string path, Curve curve) => Scale(path, curve, curve);

    public Clip Scale(string path, Curve width, Curve height) =>
        With(path, (target, t) => target.Scale(new Vector2(width.Evaluate(t), height.Evaluate(t))));

    /// <summary>Fades the object's widget group, else its graphic, else every renderer under it.</summary>
    public Clip Alpha(string path, float from, float to, Ease ease = Ease.Linear) =>
        With(path, (target, t) => target.Fade(t >= 1 ? to : float.Lerp(from, to, ease.Apply(t))));

    public Clip Alpha(string path, Curve curve) => With(path, (target, t) => target.Fade(curve.Evaluate(t)));

    /// <summary>Offsets from the rest position along the screen's axes: canvas units on a widget, cells in the world.</summary>
    public Clip Move(string path, Vector2 from, Vector2 to, Ease ease = Ease.Linear) =>
        With(path, (target, t) => target.Offset(Vector2.Lerp(from, to, ease.Apply(t))));

    public Clip Move(string path, Curve right, Curve up) =>
        With(path, (target, t) => target.Offset(new Vector2(right.Evaluate(t), up.Evaluate(t))));

    /// <summary>Turns counter-clockwise on screen.</summary>
    public Clip Rotate(string path, Curve degrees) => With(path, (target, t) => target.Turn(degrees.Evaluate(t)));

    public Clip Frames(string path, params IReadOnlyList<Sprite> sprites) =>
        With(path, (target, t) => target.Show(sprites[Math.Min((int)(t * sprites.Count), sprites.Count - 1)]));

    public Clip Track<T>(string path, Action<T, float> apply) where T : class =>
        With(path, (target, t) => apply(target.Object.Get<T>(), t));

    /// <summary>Stretches a clip of the skeleton on or under the animator's object over this state.</summary>
    public Clip Pose(string rigClip) => With("", (target, t) => target.Skeleton?.Seek(rigClip, t));

    public Clip Active(string path, float time, bool active) =>
        With(new Cue(time, Lasting: true, animator => animator.Resolve(path)?.Object.SetActive(active)));

    /// <summary>Calls a component on the animator's object or, failing that, above it.</summary>
    public Clip Event<T>(float time, Action<T> raise) where T : class =>
        With(new Cue(time, Lasting: false, animator => raise(
            animator.Owner.GetInParent<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"Clip {Name} of {animator.Owner.Name} finds no {typeof(T).Name}."))));

    public Clip AtEnd<T>(Action<T> raise) where T : class => Event(Length, raise);

    /// <summary>Destroys the animator's object when the clip ends.</summary>
    public Clip ThenDestroy() => AtEnd<Animator>(animator => animator.Owner.Destroy());

    Clip With(string path, Action<AnimatedObject, float> apply)
    {
        tracks.Add((path, apply));
        return this;
    }

    Clip With(Cue cue)
    {
        cue = cue with { Time = Math.Min(cue.Time, Length) };
        cues.Insert(cues.FindLastIndex(earlier => earlier.Time <= cue.Time) + 1, cue);
        return this;
    }

    /// <summary>A lasting cue sets a state, so it also applies when play starts after its time.</summary>
    internal sealed record Cue(float Time, bool Lasting, Action<Animator> Fire);
}
