namespace Tidewick.Engine;

/// <summary>
/// A cut-out figure: which bone hangs from which, where things are held, and its clips. Each skin is an SVG in
/// <see cref="Folder"/> whose top-level groups are the bones.
/// </summary>
public sealed class Rig(string folder) : Asset
{
    /// <summary>The bone that carries the whole figure.</summary>
    public const string Root = "root";

    readonly Dictionary<string, string> parents = [];
    readonly Dictionary<string, RigClip> clips = [];
    readonly List<RigSlot> slots = [];

    public string Folder { get; } = folder;

    internal List<RigSlot> Slots => slots;

    public Rig Attach(string bone, string to)
    {
        parents[bone] = to;
        return this;
    }

    /// <summary>A place for a held sprite, drawn just under its parent; the offset is from the parent's joint, y up.</summary>
    public Rig Slot(string name, string parent, Vector2 offset)
    {
        slots.Add(new RigSlot(name, parent, offset));
        return this;
    }

    /// <summary>Adds clips, replacing any of the same name.</summary>
    public Rig With(params IEnumerable<RigClip> added)
    {
        foreach (var clip in added)
            clips[clip.Name] = clip;
        return this;
    }

    public RigClip? Clip(string name) => clips.GetValueOrDefault(name);

    internal string ParentOf(string bone) => parents.GetValueOrDefault(bone, Root);
}

internal sealed record RigSlot(string Name, string Parent, Vector2 Offset)
{
    public string Tip { get; } = Name + "-tip";
}
