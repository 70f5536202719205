namespace Tidewick;

/// <summary>The tick on the button of the part that is being painted.</summary>
public class ChosenMark : Component
{
    protected override void OnLateUpdate() =>
        Owner.Get<Image>().Enabled = Owner.GetInParent<Button>() == ShipColorManager.instance.selectedButton;
}
