/*
 * Keeps no position of its own: dragging writes to the view, and the late update places the handle
 * from what the view then reports.
 */
namespace Tidewick.Engine;

/// <summary>Shows and drags the position of a vertical scroll view. Its handle hides while everything is in view.</summary>
public sealed class ScrollBar : Component, IPointerDownHandler, IDragHandler
{
    const float SmallestHandle = 0.08f;

    public ScrollView View { get; set; }
    public SceneObject Handle { get; set; }

    /// <summary>1 is the top.</summary>
    public float Value
    {
        get => View.NormalizedPosition.Y;
        set => View.NormalizedPosition = View.NormalizedPosition.WithY(value);
    }

    float HandleShare => MathF.Max(SmallestHandle, View.VisibleShare.Y);

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = Owner.Rect.WorldBox;
        // Half a handle is kept free at each end so that the handle centres on the pointer: with a
        // share of 0.25 on a track 200 tall, pointer heights 25 to 175 span 0 to 1.
        float margin = track.Size.Y * HandleShare / 2;
        Value = Maths.InverseLerp(track.Min.Y + margin, track.Max.Y - margin, pointer.Position.Y);
    }

    protected override void OnLateUpdate()
    {
        bool isNeeded = HandleShare < 0.995f;
        Handle.SetActive(isNeeded);
        Owner.TryGet<Image>()?.Enabled = isNeeded;
        // At a share of 0.25, a value of 1 anchors the handle from 0.75 to 1.
        float bottom = Value * (1 - HandleShare);
        (Handle.Rect.AnchorMin, Handle.Rect.AnchorMax) = (new Vector2(0, bottom), new Vector2(1, bottom + HandleShare));
    }
}
