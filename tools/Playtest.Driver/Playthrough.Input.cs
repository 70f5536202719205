namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>How long a control may take to come into reach, which covers the screens' opening animations.</summary>
    const float Patience = 3;
    const int DragFrames = 12;

    Vector2 pointer;

    /// <summary>Taps the control with this object name or visible text once it can be reached and has come to rest.</summary>
    public void Tap(string name) => TapAt(Reach(name));

    public void Tap(SceneObject widget) => TapAt(Reach(widget.Name, () => Sight.TapPoint(widget)));

    /// <summary>In pixels from the bottom left corner.</summary>
    public void TapAt(Vector2 point)
    {
        Hold(point);
        Release();
    }

    public void TapWorld(Vector3 world)
    {
        Runtime.Enter();
        var point = Camera.Main.WorldToScreen(world).XY();
        if (!Sight.Window.Contains(point))
            throw Failure($"({world.X:0.#}, {world.Z:0.#}) is off screen.");
        TapAt(point);
    }

    public void Hold(Vector2 point)
    {
        MoveTo(point, frames: 1);
        Runtime.Input.SetButton(true);
        Step(2);
    }

    public void MoveTo(Vector2 point, int frames = DragFrames)
    {
        var from = pointer;
        for (int frame = 1; frame <= frames; frame++)
        {
            Runtime.Input.MovePointer(pointer = Vector2.Lerp(from, point, (float)frame / frames));
            Step();
        }
    }

    public void Release()
    {
        Runtime.Input.SetButton(false);
        Step(2);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Hold(from);
        MoveTo(to);
        Step(2);
        Release();
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public void Scroll(float notches)
    {
        Runtime.Input.ScrollBy(notches);
        Wait(0.5f);
    }

    /// <summary>Turns the wheel over the list that holds the widget until the widget can be tapped.</summary>
    public void ScrollTo(SceneObject widget)
    {
        var list = widget.GetInParent<ScrollView>() ?? throw Failure($"{widget} is in no list.");
        MoveTo(list.Owner.Rect.WorldBox.Center, frames: 1);
        for (int turn = 0; turn < 100 && !list.Owner.Rect.Contains(widget.Rect.WorldBox.Center); turn++)
        {
            var away = widget.Rect.WorldBox.Center - list.Owner.Rect.WorldBox.Center;
            Scroll(MathF.Sign(list.Vertical ? away.Y : -away.X));
        }
    }

    public void Type(string text)
    {
        Runtime.Input.Type(text);
        Step(2);
    }

    public void Press(Key key, float seconds = 0)
    {
        Runtime.Input.PressKey(key);
        Step();
        Wait(seconds);
        Runtime.Input.ReleaseKey(key);
        Step();
    }

    /// <summary>The pixel at which a control can be pressed.</summary>
    public Vector2 Reach(string name) => Reach(name, () => Sight.TapPoint(name));

    Vector2 Reach(string name, Func<Vector2?> find)
    {
        Vector2? before = null, now = null;
        Within(Patience, () =>
        {
            (before, now) = (now, find());
            return now is { } point && before is { } earlier && Vector2.Distance(point, earlier) < 2;
        });
        return now ?? throw Failure($"There is nothing to tap called '{name}'.");
    }
}
