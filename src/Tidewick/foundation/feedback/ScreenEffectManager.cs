/*
 * Plays gains and spendings one at a time from a queue. AddEffect appends an entry and starts the
 * RunQueue routine unless started says that one is already running. RunQueue copies the icon
 * template for the entry at the head, a frame or more apart, and drops the entry once its icons
 * are out. Texts skip the queue and appear at once, and the water animation is a plain switch.
 */
namespace Tidewick;

/// <summary>
/// Flies three icons to a HUD counter for each gain or spending. Experience and energy are credited by the icons as they
/// arrive; money and gems have changed hands already.
/// </summary>
public class ScreenEffectManager : Component
{
    public const int IconsPerEffect = 3;
    const float SecondsBetweenExperienceIcons = 0.05f;

    public List<ScreenEffectValues> queue = [];
    public SceneObject screen;
    public SceneObject content;
    public ScreenEffectObjects[] effects = [];
    public ScreenEffectItem itemBase;
    public ScreenEffectText itemBaseText;
    public SceneObject touchingWaterAnim;
    public bool started;

    public enum AnimType { TOUCHING_WATER }

    public static ScreenEffectManager instance => Instance.Find<ScreenEffectManager>(includeInactive: false);

    public void AddEffect(Types.ScreenEffectType type, int quantity, SceneObject? startPosReference = null)
    {
        // Integer division drops the remainder: 10 experience becomes three icons of 3, and 2
        // becomes three icons of 0. For the other kinds each icon carries the full quantity.
        var perIcon = type == Types.ScreenEffectType.EXP ? quantity / IconsPerEffect : quantity;
        queue.Add(new ScreenEffectValues { type = type, quantity = perIcon, target = startPosReference });
        if (!started)
            StartRoutine(RunQueue());
    }

    public void AddTextEffect(string text) => Stage.Copy(itemBaseText, content).Build(text);

    public void ActiveEffect(AnimType animType)
    {
        if (animType == AnimType.TOUCHING_WATER)
            touchingWaterAnim.SetActive(true);
    }

    public void DeactiveEffects() => touchingWaterAnim.SetActive(false);

    IEnumerator<Wait> RunQueue()
    {
        started = true;
        while (queue.Count > 0)
        {
            // The entry stays at the head while its icons go out. Entries added meanwhile land
            // behind it, and this loop reaches them without a second routine.
            var effect = queue[0];
            for (var icon = 0; icon < IconsPerEffect; icon++)
            {
                Stage.Copy(itemBase, content).Build(effect);
                if (effect.type == Types.ScreenEffectType.EXP)
                {
                    SoundManager.PlayAudio("ui_menu_popup_04");
                    yield return Wait.RealSeconds(SecondsBetweenExperienceIcons);
                }
                yield return Wait.Frame;
            }
            if (effect.type is Types.ScreenEffectType.MONEY or Types.ScreenEffectType.GEM)
                SoundManager.PlayAudio("buy_sell");
            queue.RemoveAt(0);
            yield return Wait.Frame;
        }
        started = false;
    }
}
