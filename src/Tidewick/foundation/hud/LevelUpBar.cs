/*
 * OnUpdate checks the level each frame through UpdateBar, which rewrites the label only when the
 * level differs from lastLevel.
 */
namespace Tidewick;

/// <summary>The level badge.</summary>
public class LevelUpBar : Component
{
    public BarController bar;
    public Animator animator;
    public Label levelText;
    /// <summary>
    /// Starts at -1 so that the first level read, even 0, counts as a change.
    /// </summary>
    public int lastLevel = -1;

    public static LevelUpBar instance => Instance.Find<LevelUpBar>(includeInactive: true);

    public void UpdateBar()
    {
        if (!LevelManager.instance.Exists() || LevelManager.instance.level == lastLevel)
            return;
        lastLevel = LevelManager.instance.level;
        levelText.Text = lastLevel.ToString();
    }

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate() => UpdateBar();
}
