namespace Tidewick.Engine;

/// <summary>
/// Plays one of its clips at a time. Disabling the component pauses it; deactivating its object puts the rest pose back,
/// forgets the parameters and starts from <see cref="Initial"/> next time, also when the component was paused first.
/// </summary>
public sealed partial class Animator : Component
{
    readonly Dictionary<string, AnimatedObject> targets = [];
    Clip? current;
    float time;
    int laps;
    int nextCue;
    bool finished;

    // Counts state changes, so that a step notices when one of its own cues has played something else.
    int playCount;

    // The deactivations of the object when this was disabled while the object stayed active.
    int? pausedAt;

    internal bool IsListed;

    // The targets of the tracks of the clip sampled last, in the order of its tracks.
    Clip? sampledClip;
    AnimatedObject?[] sampled = [];

    public List<Clip> Clips { get; set; } = [];
    public List<Transition> Transitions { get; set; } = [];
    public string? Initial { get; set; }
    public bool Unscaled { get; set; }
    public float Speed { get; set; } = 1;

    public string? State => current?.Name ?? Initial;
    public float StateLength => (current ?? Find(Initial))?.Length ?? 0;

    /// <summary>Laps played, with the fraction of the running one. It stops at 1 for a clip that does not loop.</summary>
    public float NormalizedTime => current is null ? 0 : laps + Progress;

    float Progress => current!.Length > 0 ? Math.Min(time / current.Length, 1) : 1;

    public bool IsIn(string state) => State == state;

    /// <summary>Without a time, a state that is already playing goes on. An inactive object ignores the call.</summary>
    public void Play(string state, float? normalizedTime = null)
    {
        if (!Owner.ActiveInHierarchy || (normalizedTime is null && current?.Name == state))
            return;
        if (Find(state) is { } clip)
            Enter(clip, Maths.Clamp01(normalizedTime ?? 0));
        else
            Log.Warning($"{Owner.Name} has no animation state \"{state}\".");
    }

    protected override void OnEnable()
    {
        // An object that went away while its paused animator looked on comes back in its rest pose all the same.
        if (pausedAt is { } deactivations && deactivations != Owner.Deactivations)
            Rewind();
        pausedAt = null;
        Runtime.Slot<AnimationSystem>().Add(this);
    }

    protected override void OnDisable()
    {
        if (Owner.ActiveInHierarchy)
            pausedAt = Owner.Deactivations;
        else
            Rewind();
    }

    void Rewind()
    {
        current = null;
        playCount++;
        parameters.Clear();
        foreach (var target in targets.Values.Where(target => target.Object.Exists()))
        {
            target.RestoreTransform();
            target.RestoreAlpha();
        }
    }

    /// <param name="delta">The frame's scaled time, which the system reads once for all its animators.</param>
    internal void Step(float delta)
    {
        if (current is null && Initial is not null)
            Play(Initial);
        foreach (var transition in Transitions)
        {
            if (!transition.Fires(this))
                continue;
            Play(transition.To, 0);
            break;
        }
        if (current is not null && !finished)
            Advance(current, (Unscaled ? Clock.UnscaledDelta : delta) * Math.Max(PlaybackSpeed, 0));
    }

    internal AnimatedObject? Resolve(string path)
    {
        if (targets.TryGetValue(path, out var target) && target.Object.Exists())
            return target;
        var found = Owner.Find(path);
        return found.Exists() ? targets[path] = new AnimatedObject(found) : null;
    }

    Clip? Find(string? state)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == state)
                return clip;
        }
        return null;
    }

    void Enter(Clip clip, float normalizedTime)
    {
        foreach (var target in targets.Values)
        {
            if (target.Object.Exists())
                target.RestoreTransform();
        }
        (current, time, laps, nextCue, finished) = (clip, normalizedTime * clip.Length, 0, 0, false);
        int play = ++playCount;
        if (Enabled)
            Sample(clip);
        while (play == playCount && nextCue < clip.Cues.Count && clip.Cues[nextCue].Time < time)
        {
            if (clip.Cues[nextCue++] is { Lasting: true } cue)
                cue.Fire(this);
        }
    }

    void Advance(Clip clip, float seconds)
    {
        time += seconds;
        while (clip is { Loops: true, Length: > 0 } && time >= clip.Length)
        {
            if (!FireCues(clip))
                return;
            time -= clip.Length;
            nextCue = 0;
            laps++;
        }
        Sample(clip);
        if (!FireCues(clip) || time < clip.Length)
            return;
        finished = true;
        if (clip.Next is not null)
            Play(clip.Next, 0);
    }

    void Sample(Clip clip)
    {
        float progress = Progress;
        var tracks = clip.Tracks;
        if (sampledClip != clip || sampled.Length != tracks.Count)
        {
            // What the tracks found is kept for the clip's next frames; a target whose object has gone is looked up again.
            sampledClip = clip;
            Array.Resize(ref sampled, tracks.Count);
            Array.Clear(sampled);
        }
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = sampled[i] is { } known && known.Object.Exists() ? known : sampled[i] = Resolve(tracks[i].Path);
            if (target is not null)
                tracks[i].Apply(target, progress);
        }
    }

    /// <summary>False when a cue has replaced the state, whose remaining cues are then dropped.</summary>
    bool FireCues(Clip clip)
    {
        int play = playCount;
        while (play == playCount && nextCue < clip.Cues.Count && clip.Cues[nextCue].Time <= time)
            clip.Cues[nextCue++].Fire(this);
        return play == playCount;
    }
}
