namespace Tidewick;

/// <summary>One queued gain or spending.</summary>
public class ScreenEffectValues
{
    public Types.ScreenEffectType type;

    /// <summary>What each icon carries; negative for a spending.</summary>
    public int quantity;

    /// <summary>Where the icons start.</summary>
    public SceneObject? target;

    public ScreenEffectObjects? GetScreenEffect() => Array.Find(ScreenEffectManager.instance.effects, look => look.type == type);
}

/// <summary>The icon of one kind of gain, and the counter it flies to.</summary>
public class ScreenEffectObjects
{
    public Types.ScreenEffectType type;
    public required Sprite itemSprite;
    public required SceneObject target;
}
