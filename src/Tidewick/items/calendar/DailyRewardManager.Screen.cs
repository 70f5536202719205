/*
 * Opens, fills and empties the calendar screen. Show starts Fill, which adds one cell per frame to
 * content and dayViews and stops once the screen is inactive. Until FullHide empties both and
 * clears initiated, another Show does nothing.
 */
namespace Tidewick;

public sealed partial class DailyRewardManager
{
    public SceneObject screen;
    public SceneObject content;
    public DayView dayView;
    public SceneObject scroll;
    public List<DayView> dayViews = [];

    // Each pair holds the ordinary look first, then that of a special day or of a button that cannot be pressed.
    public Sprite[] bg = [];
    public Sprite[] dividedBG = [];
    public Sprite[] divided = [];
    public Sprite[] claimButton = [];

    public bool initiated;

    public void Show()
    {
        if (initiated)
            return;
        initiated = true;
        screen.SetActive(true);
        StartRoutine(Fill());
    }

    /// <summary>
    /// Plays the closing animation and no more; the cells and initiated stay as they are until
    /// FullHide runs.
    /// </summary>
    public void Hide() => Owner.Children[0].Get<Animator>().Play("Dispose");

    public void FullHide()
    {
        content.DestroyChildren();
        dayViews.Clear();
        screen.SetActive(false);
        initiated = false;
    }

    public bool IsOpen() => screen.ActiveSelf;

    public void UpdateAllInstantiatedDayViews() => dayViews.ForEach(cell => cell.Rebuild());

    IEnumerator<Wait> Fill()
    {
        var tomorrow = Elapsed.Days + 1;
        for (var index = 0; index < rewards.Length && screen.ActiveSelf; index++)
        {
            var cell = Stage.Copy(dayView, content);
            cell.Build(rewards[index]);
            dayViews.Add(cell);
            // With two full days elapsed, tomorrow is 3, so the view follows cells 0 to 3 and
            // rests on index 3, the day after today.
            if (HasStarted && index <= tomorrow)
                ScrollTo(cell.Owner);
            yield return Wait.Frame;
        }
    }

    void ScrollTo(SceneObject cell)
    {
        // The cell was added this frame, so the layout must be refreshed before its position is
        // read.
        Layout.Refresh(content);
        var offset = scroll.ToLocal(content.Position) - scroll.ToLocal(cell.Position);
        content.Rect.AnchoredPosition = content.Rect.AnchoredPosition with { X = offset.X };
    }
}
