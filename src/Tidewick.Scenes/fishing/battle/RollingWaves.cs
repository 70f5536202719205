namespace Tidewick.Scenes;

/// <summary>The crest of the battle's sea, rolling past the boat.</summary>
sealed class RollingWaves : Graphic
{
    const float Speed = 36;

    public Sprite Sprite;

    public override void Draw(DrawList list, in Matrix3x2 toScreen, Box box, Color color)
    {
        var travelled = Owner.GetInParent<MovingWater>()!.UnscaledTime * Speed;
        list.Tiled(Sprite, toScreen, box, color, Sprite.Size, new Vector2(-travelled % Sprite.Size.X, 0));
    }
}
