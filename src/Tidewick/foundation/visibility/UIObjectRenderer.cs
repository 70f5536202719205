/*
 * Follows a widget's world spot and turns the visibility of that spot into showing or hiding the
 * widget. UIObject calls For to create the tracker and then reads its position each late update.
 * Being a separate object, the tracker keeps running while the widget is inactive.
 */
namespace Tidewick;

/// <summary>The empty world object by which a <see cref="UIObject"/> learns whether its spot is on screen.</summary>
public class UIObjectRenderer : Component
{
    const int FramesBetweenHiddenMoves = 20;

    [NotCopied] public UIObject uiobject;
    public bool visible;
    public int wf = -1;

    public static UIObjectRenderer For(UIObject widget)
    {
        var tracker = Stage.Create(nameof(UIObjectRenderer));

        // It must live exactly as long as its widget, which may itself outlive the scene.
        tracker.KeepAcrossLoads();
        var renderer = tracker.Add(new UIObjectRenderer { uiobject = widget });
        renderer.Place();
        return renderer;
    }

    protected override void OnStart()
    {
        // The widget starts hidden and waits for the first visibility hook to show it.
        if (uiobject.Exists() && !uiobject.alwaysVisible)
            uiobject.Owner.SetActive(false);
        Owner.Add<EmptyRenderer>();
    }

    protected override void OnUpdate()
    {
        // A tracker whose widget is gone removes itself; one off screen moves less often.
        if (!uiobject.Exists())
            Owner.Destroy();
        else if (visible || Game.waitFrames(ref wf, FramesBetweenHiddenMoves))
            Place();
    }

    protected override void OnBecameVisible() => SetVisible(true);

    protected override void OnBecameInvisible() => SetVisible(false);

    void SetVisible(bool seen)
    {
        visible = seen;
        if (!uiobject.Exists() || uiobject.alwaysVisible)
            return;
        // OnShow runs with the widget already active, OnHide with it already inactive.
        uiobject.Owner.SetActive(seen);
        if (seen)
            uiobject.OnShow();
        else
            uiobject.OnHide();
    }

    void Place()
    {
        // One NaN component makes the squared length NaN, so this single test covers all three.
        if (float.IsNaN(uiobject.offset.LengthSquared()))
            uiobject.offset = Vector3.Zero;
        Owner.Position = uiobject.obj.Exists() ? uiobject.obj.Position + uiobject.offset : uiobject.offset;
    }
}
