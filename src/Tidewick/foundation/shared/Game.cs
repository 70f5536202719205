namespace Tidewick;

/// <summary>Small services of a scene: unique ids, the one selected object and spreading work over frames.</summary>
public class Game : Component
{
    public DateTime lastT;
    IGameSelectable? current;

    public static Game instance => Instance.Find<Game>(includeInactive: true);

    public IGameSelectable? selected
    {
        get => current;
        set
        {
            if (current == value)
                return;
            if (IsPresent(current))
                current!.deselect();
            current = value;
            current?.select();
        }
    }

    public string getUID()
    {
        lastT = NextMoment(lastT);
        return SaveText.DateWord(lastT);
    }

    /// <summary>The time now, or one tick after <paramref name="previous"/>: the clock stands still within a frame.</summary>
    public static DateTime NextMoment(DateTime previous)
    {
        var now = Clock.Now;
        return now > previous ? now : previous.AddTicks(1);
    }

    public static Bounds getRectSize(SceneObject rect)
    {
        var box = rect.Rect.WorldBox;
        return new Bounds(box.Center.ToXY(rect.Position.Z), box.Size.ToXY());
    }

    /// <summary>True once in <paramref name="n"/> frames. An offset of -1 draws the caller's own phase.</summary>
    public static bool waitFrames(ref int offset, int n)
    {
        if (offset == -1)
            offset = Dice.Range(0, n);
        return (offset + Clock.FrameCount) % n == 0;
    }

    static bool IsPresent(IGameSelectable? selectable) => selectable is Entity entity ? entity.Exists() : selectable != null;
}
