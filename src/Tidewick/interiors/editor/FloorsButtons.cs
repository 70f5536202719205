namespace Tidewick;

public class FloorButton
{
    public required SceneObject rect;
}

/// <summary>The floor selector of the furniture editor.</summary>
public class FloorsButtons : Component
{
    static readonly Vector2 NormalSize = new(55);
    static readonly Vector2 SelectedSize = new(85);

    public List<FloorButton> buttons = [];

    public static FloorsButtons instance => Instance.Find<FloorsButtons>(includeInactive: true);

    public void SelectedButton(int a)
    {
        // A selected piece belongs to the floor that is being left, and may be off its grid.
        Game.instance.selected = null;
        Enlarge(a);
        MyShip.Focus.OrNull()?.switchFloor(a);
    }

    public void UpdateFloorButtons(int floors)
    {
        foreach (var (index, button) in buttons.Index())
            button.rect.SetActive(index < floors);
        Enlarge(MyShip.Focus.getCurrentFloor());
    }

    protected override void OnStart() => CallAfter(0, () => SelectedButton(0));

    void Enlarge(int floor)
    {
        foreach (var (index, button) in buttons.Index())
            button.rect.Rect.SizeDelta = index == floor ? SelectedSize : NormalSize;
    }
}
