/*
 * Turns gathered experience into levels. OnStart fills the table of level costs from a curve
 * before the base class starts. AddExp either hands the amount to a screen effect or adds it at
 * once, then spends it level by level until it runs short or lockLevel is reached. Each level
 * gained rebuilds the bars and asks for the level-up screen.
 */
namespace Tidewick;

/// <summary>The player's level, and the experience gathered within it.</summary>
public sealed partial class LevelManager : SaveLoad
{
    const int CurveUnitsPerLevel = 10;
    /// <summary>
    /// Bounds the loop of one AddExp call; experience left over stays in exp for the next call.
    /// </summary>
    const int MostLevelsPerGain = 50;
    const int LevelsPerMilestone = 5;

    public Curve levelUpXP;
    public int levelMax;
    /// <summary>
    /// Levelling stops here. It must not exceed levelMax, because levels has no entry beyond that.
    /// </summary>
    public int lockLevel;
    public float levelFactor = 1;

    /// <summary>Entry k is the experience that leads from level k to the next.</summary>
    public List<int> levels = [];

    public int startExp;
    public int exp;

    public static LevelManager instance => Instance.Find<LevelManager>(includeInactive: true);

    public int level
    {
        get;
        set
        {
            // Loading assigns the level as well, so a restored level is also reported to the
            // achievements.
            field = value;
            Achievements.ReportReached(
                value, (5, "level_5"), (10, "level_10"), (15, "level_15"), (20, "level_20"), (25, "level_25"), (30, "level_30"));
        }
    }

    static BarController[] Bars => [MainScreenManager.instance.expBar, MainScreenManager.instance.expBarAvatar];

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnStart()
    {
        // Comes before the base start because load reads levels when it rebuilds the bars.
        SetLevelStages();
        base.OnStart();
    }

    public void SetLevelStages()
    {
        levels.Clear();
        // Level 3, for example, reads the curve at 30 and multiplies by levelFactor. Entry 0 only
        // fills the place, so that a level is its own index.
        for (var k = 0; k <= levelMax; k++)
            levels.Add(k == 0 ? 0 : Maths.RoundToInt(levelUpXP.Evaluate(CurveUnitsPerLevel * k) * levelFactor));
    }

    /// <summary>With the effect, the experience arrives later, carried by the flying icons.</summary>
    public void AddExp(int v, bool isEffect = true)
    {
        if (isEffect)
        {
            ScreenEffectManager.instance.AddEffect(Types.ScreenEffectType.EXP, v, null);
            return;
        }

        SoundManager.PlayAudio("win_2");
        LevelUpBar.instance.animator.Play("Play");
        exp += v;
        // If levels 1 and 2 cost 100 and 150, a level 1 player with 260 experience reaches level 3
        // with 10 left.
        for (var gained = 0; gained < MostLevelsPerGain && level < lockLevel && exp >= levels[level]; gained++)
            LevelUp();
        if (level >= lockLevel)
            HoldAtLockLevel();
        foreach (var bar in Bars)
            bar.UpdateBar(exp);
    }

    void LevelUp()
    {
        // The cost is taken before the level rises, since it is stored under the level being left.
        exp -= levels[level];
        level++;
        RebuildBars();
        MainScreenManager.instance.UpdateEnergy();
        LevelUpScreenManager.instance.Show();
        EffectAttrs.instance.UpdateSpells();
        if (level == 2 || level % LevelsPerMilestone == 0)
            CloudBackendManager.LogEvent($"level_up_{level}");
    }

    void HoldAtLockLevel()
    {
        // Drops any surplus and keeps the bar full. Should lockLevel be raised, the next gain
        // moves the player on.
        exp = levels[level];
        // The key contains the level, so the notice appears once for each lock level reached.
        var noticeShown = $"{level}_lock_msg";
        if (Preferences.GetInt(noticeShown, 0) != 0)
            return;
        MsgInfoManager.instance.Show("reached_level_max", Types.MsgInfoPos.MIDDLE);
        Preferences.SetInt(noticeShown, 1);
    }

    void RebuildBars()
    {
        foreach (var bar in Bars)
            bar.Build(levels[level], exp);
    }
}
