namespace Tidewick;

/// <summary>Added to a button by a sequence that waits for the player to click it.</summary>
public class WaitForButtonClick : Component
{
    public bool clicked;
    public Button button;

    protected override void OnStart()
    {
        button = Owner.Get<Button>();
        button.Clicked.Subscribe(() => clicked = true);
    }
}
