/*
 * Keeps a flag and the visibility of its mark in step through SetQuietly; IsOn adds the signal
 * when the flag really changes.
 */
namespace Tidewick.Engine;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    [Copied] bool isOn;

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }
    [field: Copied] public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            bool changed = value != isOn;
            SetQuietly(value);
            if (changed && Owner is { IsLive: true })
                Changed.Raise(value);
        }
    }

    public void SetQuietly(bool on)
    {
        isOn = on;
        Mark.OrNull()?.SetActive(on);
    }

    /// <summary>
    /// Exclusive or: a usable toggle flips, while an unusable one is assigned its present value,
    /// which raises nothing.
    /// </summary>
    public void OnClick(PointerEvent pointer) => IsOn ^= IsUsable;

    protected override void OnCreate() => SetQuietly(isOn);
}
