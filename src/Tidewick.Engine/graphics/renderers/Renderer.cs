namespace Tidewick.Engine;

/// <summary>Something that cameras draw, lying flat on the ground. Its object is told when it comes into view and leaves it.</summary>
public abstract class Renderer : Component
{
    public string SortingLayer
    {
        get;
        set => (field, LayerRank) = (value, SortingLayers.RankOf(value));
    } = SortingLayers.Default;

    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; }

    /// <summary>Whether it lies in what a camera saw at the end of the last frame.</summary>
    public bool IsVisible => Runtime.Slot<GraphicsSystem>().IsSeen(this);

    /// <summary>The ground that it covers.</summary>
    public Bounds Bounds => new(Ground.Center.ToXZ(Owner.Position.Y), Ground.Size.ToXZ());

    /// <summary>From the renderer's own plane (cells, y up the screen) to the world's x and z.</summary>
    /// <remarks>Asked for by every camera at every frame, so it is kept until the object's transform changes.</remarks>
    public Matrix3x2 ToGround
    {
        get
        {
            var owner = Owner;
            if (groundOwner == owner && groundVersion == owner.TransformVersion)
                return toGround;
            ref readonly var world = ref owner.WorldMatrix;
            var y = new Vector2(world.M21, world.M23);
            var z = new Vector2(world.M31, world.M33);
            var up = y.LengthSquared() > z.LengthSquared() ? y : z;
            toGround = new Matrix3x2(world.M11, world.M13, up.X, up.Y, world.M41, world.M43);
            (groundOwner, groundVersion) = (owner, owner.TransformVersion);
            return toGround;
        }
    }

    Matrix3x2 toGround;
    SceneObject? groundOwner;
    int groundVersion;

    [field: Copied]
    internal int LayerRank { get; private set; } = SortingLayers.RankOf(SortingLayers.Default);

    /// <summary>What it covers, as the world's x and z.</summary>
    internal virtual Box Ground => LocalBounds.Transformed(ToGround);

    /// <summary>Whether it would draw nothing now wherever it stood, which spares the cameras sorting it in.</summary>
    internal virtual bool IsBlank => false;

    /// <summary>
    /// <see cref="Ground"/> as it was at the start of a listing, which does not change while the cameras of one frame are listed,
    /// each of which asks for it.
    /// </summary>
    internal Box GroundAt(int listing)
    {
        if (groundListing != listing)
            (groundListing, listedGround) = (listing, Ground);
        return listedGround;
    }

    int groundListing = -1;
    Box listedGround;

    /// <summary>What it draws on, in its own plane.</summary>
    protected virtual Box LocalBounds => default;

    /// <param name="toScreen">From the renderer's own plane to pixels.</param>
    public virtual void Draw(DrawList list, in Matrix3x2 toScreen)
    {
    }

    protected override void OnEnable() => Runtime.Slot<GraphicsSystem>().Add(this);

    protected override void OnDisable() => Runtime.Slot<GraphicsSystem>().Remove(this);
}
