namespace Tidewick.Engine;

public sealed partial class SceneObject
{
    Vector3 localPosition;
    Matrix4x4 worldMatrix;
    Quaternion worldRotation = Quaternion.Identity;
    bool isStale = true;

    // Whether a child may have a fresh matrix: only those need marking when this moves, and most leaves have no children at all.
    bool hasFreshChild;
    Frame? frame;

    /// <summary>The rectangle of a widget. Asking for it makes the object one.</summary>
    public Frame Rect => frame ?? MakeFrame();
    public bool HasRect => frame is not null;

    /// <summary>Changes whenever <see cref="WorldMatrix"/> does.</summary>
    public int TransformVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => frame is null ? localPosition : new Vector3(frame.AnchorPoint + frame.AnchoredPosition, localPosition.Z);
        set
        {
            if (value == LocalPosition)
                return;
            localPosition = value;
            frame?.AnchoredPosition = value.XY() - frame.AnchorPoint;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <remarks>Kept beside <see cref="WorldMatrix"/>, since an animation asks for it at every frame and the walk up the tree adds up.</remarks>
    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
                return LocalRotation;
            _ = WorldMatrix;
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
    public Vector3 Angles { get => Rotation.ToAngles(); set => Rotation = Maths.Euler(value); }
    public Vector3 LocalAngles { get => LocalRotation.ToAngles(); set => LocalRotation = Maths.Euler(value); }
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set
        {
            if (!value.IsNear(Vector3.Zero))
                Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(value.X, value.Z), MathF.Atan2(-value.Y, value.XZ().Length()), 0);
        }
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (isStale)
            {
                worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                worldMatrix.Translation = LocalPosition;
                worldRotation = LocalRotation;
                if (Parent is not null)
                {
                    worldMatrix *= Parent.WorldMatrix;
                    worldRotation = Parent.worldRotation * LocalRotation;
                    Parent.hasFreshChild = true;
                }
                isStale = false;
            }
            return ref worldMatrix;
        }
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Maths.Euler(degrees));
    public void LookAt(Vector3 point) => Forward = point - Position;
    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocal(Vector3 world)
    {
        var inParent = Parent?.ToLocal(world) ?? world;
        var offset = inParent - LocalPosition;
        if (!LocalRotation.IsIdentity)
            offset = Vector3.Transform(offset, Quaternion.Inverse(LocalRotation));
        return LocalScale == Vector3.One ? offset : Divide(offset, LocalScale);
    }

    internal void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        MarkMoved();
    }

    internal void CopyPoseFrom(SceneObject source)
    {
        (localPosition, LocalRotation, LocalScale) = (source.localPosition, source.LocalRotation, source.LocalScale);
        if (source.frame is not null)
            Rect.CopyFrom(source.frame);
    }

    void MarkMoved()
    {
        // Nothing under a stale object can be fresh, since computing a matrix computes those above it.
        if (isStale)
            return;
        isStale = true;
        TransformVersion++;
        // Most objects have no component that hears of moves, and a swaying crown passes this way every frame.
        if (moveListeners > 0)
        {
            foreach (var component in ComponentSpan)
                component.OnMoved();
        }
        if (!hasFreshChild)
            return;
        hasFreshChild = false;
        foreach (var child in ChildSpan)
            child.MarkMoved();
    }

    void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Divide(scale, Parent?.WorldScale ?? Vector3.One);
    }

    Frame MakeFrame()
    {
        frame = new Frame(this) { AnchoredPosition = localPosition.XY() };
        MarkMoved();
        return frame;
    }

    /// <summary>An axis squashed to nothing, as at the start of a pop-in, is taken as unscaled.</summary>
    static Vector3 Divide(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);
}
