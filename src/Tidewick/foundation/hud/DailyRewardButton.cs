namespace Tidewick;

/// <summary>The parts of the HUD's daily reward button.</summary>
public class DailyRewardButton : Component
{
    public Animator animator;
    public Image rewardBtnImage;
    public Sprite normalSprite;
    public Sprite outlinedSprite;
    public SceneObject timeBase;
    public Label timeText;
    public float t;
    public int lastSec;
}
