namespace Tidewick;

/// <summary>Holds its image back for the first frame, until the layout around it has settled.</summary>
public class LayoutUpdater : Component
{
    protected override void OnStart() => StartRoutine(Blink(Owner.Get<Image>()));

    static IEnumerator<Wait> Blink(Image image)
    {
        image.Enabled = false;
        yield return Wait.Frame;
        image.Enabled = true;
    }
}
