namespace Tidewick;

/// <summary>A bar whose fill eases to its value, with a "35/100" label.</summary>
public class BarController : Component
{
    const float Easing = 8;

    /// <summary>Stretched over the bar and shortened by a negative width offset.</summary>
    public SceneObject barTransform;

    public Label text;
    public int maxValue;
    public int currentValue;
    public float maxSize;
    public float newSize;

    public void Prepare() => maxSize = Owner.Rect.Size.X;

    public void Build(int newMax, int secValue)
    {
        maxValue = newMax;
        UpdateBar(secValue);
    }

    public void UpdateBar(int value)
    {
        // A bar on a screen that has never been open has not had its creation hook.
        Prepare();
        currentValue = value;
        var filled = maxValue == 0 ? 0 : Maths.Clamp01((float)value / maxValue);
        newSize = -maxSize * (1 - filled);
        text.Text = $"{value}/{maxValue}";
    }

    protected override void OnCreate() => Prepare();

    protected override void OnUpdate()
    {
        var offset = barTransform.Rect.SizeDelta;
        if (!Maths.Approximately(offset.X, newSize))
            barTransform.Rect.SizeDelta = offset with { X = Maths.Lerp(offset.X, newSize, Easing * Clock.UnscaledDelta) };
    }
}
