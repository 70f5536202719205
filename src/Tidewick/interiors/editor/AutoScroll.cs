namespace Tidewick;

/// <summary>Puts a list's scroll bar back once the list has been rebuilt.</summary>
public class AutoScroll : Component
{
    const float SettleSeconds = 0.1f;

    public float value;
    public ScrollBar scrollBar;

    public void forceRestartScrollBar() => StartRoutine(Restore());

    protected override void OnEnable() => forceRestartScrollBar();

    IEnumerator<Wait> Restore()
    {
        yield return Wait.Seconds(SettleSeconds);
        scrollBar.Value = value;
    }
}
