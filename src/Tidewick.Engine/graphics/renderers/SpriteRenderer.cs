namespace Tidewick.Engine;

/// <summary>Shows a sprite in the world with its pivot on the object.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set => (field, shapeChanges) = (value, shapeChanges + 1); }
    public bool FlipX { get; set => (field, shapeChanges) = (value, shapeChanges + 1); }
    public bool FlipY { get; set => (field, shapeChanges) = (value, shapeChanges + 1); }
    public SpriteLook Look { get; set; }

    /// <summary>
    /// The cells to cover, in place of the sprite's own size. A drawing is nine-sliced if it has borders and repeated if not;
    /// images, render textures and <see cref="Sprite.White"/> are stretched.
    /// </summary>
    public Vector2? Size { get; set => (field, shapeChanges) = (value, shapeChanges + 1); }

    /// <summary>
    /// Every camera asks for the ground of every sprite at every frame, and most sprites stand still, so it is kept until
    /// the transform or the shape changes.
    /// </summary>
    internal override Box Ground
    {
        get
        {
            var owner = Owner;
            if (groundOwner != owner || groundVersion != owner.TransformVersion || groundShape != shapeChanges)
            {
                ground = LocalBounds.Transformed(ToGround);
                (groundOwner, groundVersion, groundShape) = (owner, owner.TransformVersion, shapeChanges);
            }
            return ground;
        }
    }

    Box ground;
    SceneObject? groundOwner;
    int groundVersion, groundShape = -1, shapeChanges;

    /// <summary>How far a repeated drawing is shifted, in cells.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>Shows only within the nearest <see cref="SpriteMask"/> above it.</summary>
    public bool InsideMask { get; set; }

    protected override Box LocalBounds => FlipX || FlipY ? Unflipped.Transformed(Flip) : Unflipped;

    Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    Box Unflipped
    {
        get
        {
            if (Sprite is null)
                return default;
            if (Size is not { } size)
                return Sprite.Bounds;
            var stretch = size / Sprite.Bounds.Size;
            return new Box(Sprite.Bounds.Min * stretch, Sprite.Bounds.Max * stretch);
        }
    }

    public override void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        if (!InsideMask)
        {
            DrawWhole(list, toScreen);
        }
        else if (Owner.GetInParent<SpriteMask>() is { } mask && list.Camera is { } camera)
        {
            list.PushClip(mask.OnScreen(camera));
            DrawWhole(list, toScreen);
            list.PopClip();
        }
    }

    void DrawWhole(DrawList list, in Matrix3x2 toScreen)
    {
        if (Sprite is null)
            return;

        // Most sprites are not flipped, and each is listed by every camera at every frame.
        var flipped = FlipX || FlipY ? Flip * toScreen : toScreen;
        if (Sprite.Svg is null || (Size is null && Scroll == default))
            list.WholeSprite(Sprite, flipped, Unflipped, Color, Look, Blend);
        else if (Sprite.Slice.IsEmpty)
            list.Tiled(Sprite, flipped, Unflipped, Color, Sprite.Bounds.Size, Scroll, Look, Blend);
        else
            list.Sliced(Sprite, flipped, Unflipped, Color, 1 / Sprite.PixelsPerCell, Look, Blend);
    }
}
