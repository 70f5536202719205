/*
 * While enabled, the component stands in BackButtonManager's list, whose last entry the back key
 * clicks through SimulateClick.
 */
namespace Tidewick;

/// <summary>Lets the back key click the button on its object.</summary>
public class BackButton : Component
{
    public Button? button;

    public bool CanInvokeClick() => button.Exists() && button.IsUsable;

    public void SimulateClick()
    {
        if (!CanInvokeClick())
            return;
        button!.Clicked.Raise();
        // Leaving at once lets the next press reach the older button, even if this one stays
        // enabled. The later removal in OnDisable then finds nothing and does no harm.
        Leave();
    }

    protected override void OnStart() => button = Owner.TryGet<Button>();

    protected override void OnEnable()
    {
        if (BackButtonManager.instance.Exists())
            BackButtonManager.instance.backButtons.Add(this);
    }

    protected override void OnDisable() => Leave();

    void Leave()
    {
        if (BackButtonManager.instance.Exists())
            BackButtonManager.instance.backButtons.Remove(this);
    }
}
