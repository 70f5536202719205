namespace Tidewick.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler
{
    [field: Copied] public Signal Clicked { get; } = new();

    /// <summary>The button's face: the first image on or under its object.</summary>
    public Image Image => Owner.GetInChildren<Image>(includeInactive: true)!;

    public void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked.Raise();
    }

    /// <summary>Clicks on the player's behalf, whatever the button's state.</summary>
    public void Click() => Clicked.Raise();
}
