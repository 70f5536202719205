namespace Tidewick.Engine;

public sealed partial class Skeleton
{
    static readonly Matrix3x2 PixelsToCells = Matrix3x2.CreateScale(1 / Sprite.PixelsPerCell);
    static readonly Matrix3x2 CellsToPixels = Matrix3x2.CreateScale(Sprite.PixelsPerCell);

    /// <summary>Where a bone's joint, a slot or a slot's tip is now, in cells from the skin's pivot, y up.</summary>
    public Vector2 PointOf(string id)
    {
        if (Worn is not { } worn)
            return Vector2.Zero;
        foreach (var slot in Rig.Slots)
        {
            if (id == slot.Name || id == slot.Tip)
            {
                var tip = id == slot.Tip ? RigSkin.Load(HeldIn(slot))?.Tip : null;
                return Vector2.Transform(tip ?? Vector2.Zero, MatrixOf(worn, slot) * PixelsToCells);
            }
        }
        return Vector2.Transform(worn.Find(id)?.Joint ?? Vector2.Zero, MatrixOf(worn, id) * PixelsToCells);
    }

    /// <param name="toScreen">From cells around the skin's pivot to pixels.</param>
    internal void Draw(DrawList list, in Matrix3x2 toScreen, Color color, SpriteLook look, Blend blend)
    {
        if (Worn is not { } worn)
            return;
        posed.Clear();
        isPosing = true;
        try
        {
            Lay(list, toScreen, color, look, blend, worn);
        }
        finally
        {
            isPosing = false;
        }
    }

    void Lay(DrawList list, in Matrix3x2 toScreen, Color color, SpriteLook look, Blend blend, RigSkin worn)
    {
        var pixelsToScreen = PixelsToCells * toScreen;
        var clip = Rig.Clip(clipName);
        foreach (var bone in worn.Bones)
        {
            foreach (var slot in Rig.Slots)
            {
                if (slot.Parent == bone.Id && RigSkin.Load(HeldIn(slot))?.Sprite is { } held)
                    list.Sprite(held, CellsToPixels * MatrixOf(worn, slot) * pixelsToScreen, held.Bounds, color, look, blend);
            }
            if (bone.Picture is { } picture && clip?.Hides(bone.Id) != true)
                list.Sprite(picture, CellsToPixels * MatrixOf(worn, bone.Id) * pixelsToScreen, picture.Bounds, color, look, blend);
        }
        if (worn.Bones.Length == 0)
            list.Sprite(worn.Sprite, CellsToPixels * MatrixOf(worn, Rig.Root) * pixelsToScreen, Bounds, color, look, blend);
    }

    string? HeldIn(RigSlot slot) =>
        Rig.Clip(clipName) is { } clip && clip.Holds(slot.Name, out var sprite) ? sprite ?? handed.GetValueOrDefault(slot.Name) : null;

    BonePose PoseOf(string bone)
    {
        var pose = Rig.Clip(clipName)?.PoseOf(bone, phase) ?? BonePose.Rest;
        return previousWeight > 0 ? BonePose.Lerp(pose, previous!.PoseOf(bone, previousPhase), previousWeight) : pose;
    }

    /// <summary>
    /// The matrices of the bones that one drawing of the skin has met: each bone's hangs on all its parents', and the pose
    /// stands still while the skin is laid. None is kept past the drawing.
    /// </summary>
    readonly Dictionary<string, Matrix3x2> posed = [];
    bool isPosing;

    Matrix3x2 MatrixOf(RigSkin worn, string id)
    {
        if (isPosing && posed.TryGetValue(id, out var known))
            return known;
        var bone = worn.Find(id);
        var own = PoseOf(id).Around(bone?.Joint ?? Vector2.Zero);
        var matrix = id == Rig.Root ? own : own * MatrixOf(worn, bone?.Parent ?? Rig.ParentOf(id));
        if (isPosing)
            posed[id] = matrix;
        return matrix;
    }

    Matrix3x2 MatrixOf(RigSkin worn, RigSlot slot) =>
        PoseOf(slot.Name).Around(Vector2.Zero)
        * Matrix3x2.CreateTranslation((worn.Find(slot.Parent)?.Joint ?? Vector2.Zero) + slot.Offset)
        * MatrixOf(worn, slot.Parent);
}
