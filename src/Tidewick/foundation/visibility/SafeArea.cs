namespace Tidewick;

/// <summary>Fits its rectangle to the safe area, which on a desktop is the whole window, and refits after a resize.</summary>
public class SafeArea : Component
{
    const float SettleSeconds = 0.5f;

    Vector2 resolution;

    public void UpdateSafeArea()
    {
        Stretch();
        resolution = Display.Size;
        if (InputJoystick.instance.Exists())
            InputJoystick.instance.ResetStartPos();
    }

    protected override void OnCreate() => UpdateSafeArea();

    protected override void OnUpdate()
    {
        if (resolution == Display.Size)
            return;
        resolution = Display.Size;
        Stretch();
        CallAfter(SettleSeconds, UpdateSafeArea);
        Log.Error($"Resolution Changed to: {Display.Width} x {Display.Height}");
    }

    void Stretch()
    {
        Owner.Rect.AnchorMin = Vector2.Zero;
        Owner.Rect.AnchorMax = Vector2.One;
        Owner.Rect.AnchoredPosition = Vector2.Zero;
    }
}
