/*
 * Holds a number kept between Min and Max and mirrors it in the anchors of the fill and the
 * handle. Pointer input goes through Value, which raises Changed; SetQuietly does the same work
 * without the signal.
 */
namespace Tidewick.Engine;

/// <summary>A value that is dragged from left to right.</summary>
public sealed class Slider : Control, IDragHandler
{
    [Copied] float value;

    public Slider() => ShowsFeedback = false;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>Its right anchor follows the value.</summary>
    public SceneObject? Fill { get; set; }

    /// <summary>Slides across its parent, whose rectangle is the track.</summary>
    public SceneObject? Handle { get; set; }
    [field: Copied] public Signal<float> Changed { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetQuietly(value);
            // Compared after clamping, so dragging on past an end raises nothing more.
            if (this.value != before && Owner is { IsLive: true })
                Changed.Raise(this.value);
        }
    }

    public void SetQuietly(float wanted)
    {
        // The limits must be set before the value: 5 assigned while Max is still 1 is stored as 1.
        // A Min above Max throws.
        value = Math.Clamp(wanted, Min, Max);
        float share = Maths.InverseLerp(Min, Max, value);
        if (Fill.Exists())
            Fill.Rect.AnchorMax = Fill.Rect.AnchorMax.WithX(share);
        if (Handle.Exists())
            Handle.Rect.AnchorMin = Handle.Rect.AnchorMax = new Vector2(share, 0.5f);
    }

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle.OrNull()?.Parent ?? Owner).Rect.WorldBox;
        if (IsUsable)
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(track.Min.X, track.Max.X, pointer.Position.X));
    }

    /// <summary>
    /// Brings parts that were assigned after the value into line with it.
    /// </summary>
    protected override void OnCreate() => SetQuietly(value);
}
