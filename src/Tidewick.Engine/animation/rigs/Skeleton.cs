namespace Tidewick.Engine;

/// <summary>A rig wearing a skin and playing a clip. A <see cref="SkeletonRenderer"/> or a <see cref="SkeletonImage"/> shows it.</summary>
public sealed partial class Skeleton : Component
{
    const float CrossFadeSeconds = 0.12f;

    readonly Dictionary<string, string?> handed = [];
    [Copied] string skinName = "";
    [Copied] string clipName = "";
    RigSkin? skin;
    float phase;
    bool driven;
    RigClip? previous;
    float previousPhase;
    float previousWeight;

    public Rig Rig { get; set; }
    public bool Loop { get; set; } = true;
    public float Speed { get; set; } = 1;
    public bool Unscaled { get; set; }

    /// <summary>Once a skin is worn, a name that the rig lacks leaves it on.</summary>
    public string Skin
    {
        get => skinName;
        set
        {
            if (skinName.Length > 0 && !HasSkin(value))
                return;
            skinName = value;
            skin = null;
        }
    }

    /// <summary>Names the drawing that it shows: two skeletons of one name look alike.</summary>
    public string DataName => Rig.Folder + skinName;

    public string Clip
    {
        get => clipName;
        set => Play(value, Loop);
    }

    /// <summary>What the skin covers at rest, in cells around its pivot.</summary>
    public Box Bounds => Worn?.Sprite.Bounds ?? default;

    RigSkin? Worn => skin ??= RigSkin.Load(Rig.Folder + skinName);

    public bool HasSkin(string name) => RigSkin.Load(Rig.Folder + name) is not null;

    public void Play(string clip, bool loop = true)
    {
        Change(clip);
        (Loop, phase, driven) = (loop, 0, false);
    }

    /// <summary>Hands over the sprite that a slot shows in clips that name none.</summary>
    public void Hold(string slot, string? spritePath) => handed[slot] = spritePath;

    /// <summary>A child that follows the bone.</summary>
    public SceneObject Bone(string id)
    {
        var follower = Owner.GetAllInChildren<BoneFollower>(includeInactive: true).Find(known => known.Bone == id);
        return follower.Exists() ? follower.Owner : Stage.Create(id, Owner).Add(new BoneFollower { Bone = id }).Owner;
    }

    /// <summary>Holds a clip at a moment that an animator chooses.</summary>
    internal void Seek(string clip, float progress)
    {
        if (clip != clipName)
            Change(clip);
        (phase, driven) = (progress, true);
    }

    protected override void OnUpdate()
    {
        previousWeight = Math.Max(previousWeight - Clock.UnscaledDelta / CrossFadeSeconds, 0);
        if (driven || Rig.Clip(clipName) is not { Length: > 0 } clip)
            return;
        phase += (Unscaled ? Clock.UnscaledDelta : Clock.Delta) * Speed / clip.Length;
        phase = Loop ? Maths.Repeat(phase, 1) : Math.Min(phase, 1);
    }

    protected override void OnDisable() => previousWeight = 0;

    void Change(string clip)
    {
        previous = clipName.Length > 0 && IsActiveAndEnabled ? Rig.Clip(clipName) : null;
        (previousPhase, previousWeight, clipName) = (phase, previous is null ? 0 : 1, clip);
    }
}
