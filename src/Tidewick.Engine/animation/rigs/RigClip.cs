namespace Tidewick.Engine;

/// <summary>
/// A movement of a rig. Key times run from 0 to 1, degrees are counter-clockwise and distances are pixels with y up.
/// Several motions of one bone add up.
/// </summary>
public sealed class RigClip(string name, float seconds) : Asset
{
    readonly Dictionary<string, List<Func<float, BonePose>>> motions = [];
    readonly Dictionary<string, string?> held = [];
    readonly HashSet<string> hidden = [];

    public string Name { get; } = name;
    public float Length { get; } = seconds;

    public RigClip Turn(string bone, float degrees) => Turn(bone, (0, degrees));

    public RigClip Turn(string bone, params (float Time, float Degrees)[] keys)
    {
        var track = keys.Select(key => (key.Time, key.Degrees, 0f)).ToArray();
        return With(bone, t => BonePose.Rest with { Degrees = Sample(track, t).X });
    }

    public RigClip Shift(string bone, params (float Time, float Right, float Up)[] keys) =>
        With(bone, t => BonePose.Rest with { Offset = Sample(keys, t) });

    public RigClip Stretch(string bone, params (float Time, float Width, float Height)[] keys) =>
        With(bone, t => BonePose.Rest with { Scale = Sample(keys, t) });

    /// <summary>Turns to and fro; the phase is a fraction of one swing.</summary>
    public RigClip Swing(string bone, float degrees, float phase = 0, int cycles = 1) =>
        With(bone, t => BonePose.Rest with { Degrees = degrees * MathF.Sin((t * cycles + phase) * MathF.Tau) });

    /// <summary>Rises from the rest pose and sinks back.</summary>
    public RigClip Bob(string bone, float pixels, int cycles = 1, float phase = 0) =>
        With(bone, t => BonePose.Rest with { Offset = new(0, pixels * (1 - MathF.Cos((t * cycles + phase) * MathF.Tau)) / 2) });

    /// <summary>Shows a sprite in a slot; without one, whatever the skeleton has been handed.</summary>
    public RigClip Hold(string slot, string? sprite = null)
    {
        held[slot] = sprite;
        return this;
    }

    public RigClip Hide(string bone)
    {
        hidden.Add(bone);
        return this;
    }

    internal bool Hides(string bone) => hidden.Contains(bone);

    internal bool Holds(string slot, out string? sprite) => held.TryGetValue(slot, out sprite);

    internal BonePose PoseOf(string bone, float t)
    {
        var pose = BonePose.Rest;
        if (!motions.TryGetValue(bone, out var list))
            return pose;
        foreach (var motion in list)
            pose += motion(t);
        return pose;
    }

    RigClip With(string bone, Func<float, BonePose> motion)
    {
        motions.TryAdd(bone, []);
        motions[bone].Add(motion);
        return this;
    }

    static Vector2 Sample((float Time, float X, float Y)[] keys, float t)
    {
        int next = 0;
        while (next < keys.Length - 1 && keys[next].Time < t)
            next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        float blend = to.Time > from.Time ? Ease.InOutSine.Apply(Maths.InverseLerp(from.Time, to.Time, t)) : 1;
        return Vector2.Lerp(new(from.X, from.Y), new(to.X, to.Y), blend);
    }
}
