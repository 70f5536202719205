namespace Tidewick;

/// <summary>The icon of an active effect.</summary>
public sealed class SkillBaseItem : Component
{
    const float StartTime = 1;
    const float BlinkTime = 8;
    const float EndTime = 10;

    public Animator? animator;
    public Image sprite;
    public int id;

    /// <summary>The effect's age, from 1 when it lands to 10 when it ends.</summary>
    public float time = StartTime;

    public bool hasController;

    /// <summary>The icon goes when this object does.</summary>
    public SceneObject? controller;

    public void Build(Spell spell, int id, SceneObject? controller = null)
    {
        sprite.Sprite = spell.Sprite;
        this.id = id;
        this.controller = controller;
        hasController = controller.Exists();
    }

    public void ShowTimeLeft(float share) => time = Maths.Lerp(EndTime, StartTime, share);

    protected override void OnUpdate()
    {
        if (hasController && !controller.Exists())
            Owner.Destroy();
        if (animator.Exists() || time < BlinkTime)
            return;
        sprite.Color = sprite.Color.WithAlpha(1 - Maths.PingPong(Clock.Time * 10, 1));
        Owner.LocalScale = new Vector3(1 + 0.1f * Maths.PingPong(Clock.Time * 5, 1));
    }
}
