namespace Tidewick;

/// <summary>The boss places that are active on this map.</summary>
public sealed class BossManager : Component
{
    public List<BossController> bosses = [];

    public static BossManager instance => Instance.Find<BossManager>(includeInactive: true);

    protected override void OnCreate() => Instance.Set(this);

    public void RegisterBoss(BossController b)
    {
        if (!bosses.Contains(b))
            bosses.Add(b);
    }

    public void UnregisterBoss(BossController b) => bosses.Remove(b);

    /// <summary>Finds the boss at a fishing point and hands its end actions to the battle.</summary>
    public BossController? GetBoss(Vector3 pos)
    {
        var boss = bosses.Find(place => SpotReach.Covers(place, pos));
        if (boss.Exists())
            FishCatchManager.instance.endActions = boss.actions;
        return boss;
    }
}
