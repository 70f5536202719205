namespace Tidewick;

/// <summary>A place where a boss lurks while its object is active.</summary>
public sealed class BossController : Component
{
    /// <summary>As <see cref="bossLevel"/>, leaves the level to the usual draw.</summary>
    public const int AnyLevel = -1;

    public string bossName = "";
    public int bossLevel;
    public EndAction[] actions = [];

    public Fish? GetFish() => Fishs.GetFish(bossName);

    public int GetBossLevel() => bossLevel;

    protected override void OnStart() => OnEnable();

    protected override void OnEnable()
    {
        if (BossManager.instance.Exists())
            BossManager.instance.RegisterBoss(this);
    }

    protected override void OnDisable()
    {
        if (BossManager.instance.Exists())
            BossManager.instance.UnregisterBoss(this);
    }
}
