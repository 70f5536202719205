namespace Tidewick;

// The bar's width, fills, numbers and colours.
public sealed partial class BattleBar
{
    const float FrozenWhiteness = 0.5f;

    /// <summary>The least room between the two limits' numbers, in interface units.</summary>
    const float LimitGap = 10;
    static readonly Color BoostedColor = new(1, 235 / 255f, 4 / 255f);

    /// <summary>The rectangle whose width shows the upper limit.</summary>
    public SceneObject rect;

    public BarView bar;
    public BarView? barMin;
    public Image barImage;
    public Label barValueText;
    public Label minText;
    public Label maxText;
    public float resizeSmooth;
    public float minBarSize;
    public float maxBarSize;
    public float minBarValue;
    public float maxBarValue;
    public float freezeColorSpeed = 3;
    public Gradient assistColor;
    public Color startColor;

    float TargetWidth => Maths.Lerp(minBarSize, maxBarSize, Share(maxValue - minBarValue, maxBarValue - minBarValue));

    Advantage LimitAdvantage =>
        isPlayer ? Rods.GetRod().CurrentAdvantage
        : minValue > defMinValue || maxValue > defMaxValue ? Advantage.Gain
        : minValue < defMinValue ? Advantage.Loss
        : Advantage.None;

    int? shownMin, shownMax;

    protected override void OnStart() => startColor = barImage.Color;

    void ShowFills()
    {
        bar.Build(Share(value, maxValue));
        if (barMin.Exists())
            barMin.Build(Share(minValue, maxValue));
    }

    /// <summary>Runs every frame, so a number is only written out when it changes.</summary>
    void ShowLimits()
    {
        var (min, max) = (Maths.FloorToInt(minValue), Maths.FloorToInt(maxValue));
        if (min != shownMin)
            (minText.Text, shownMin) = (min.ToString(), min);
        if (max != shownMax)
            (maxText.Text, shownMax) = (max.ToString(), max);
    }

    /// <summary>
    /// Close limits would run their numbers into one ("3742"), so the lower number steps left of the upper one for as long as
    /// they stand that close.
    /// </summary>
    void KeepLimitsApart()
    {
        var (low, high) = (minText.Owner.Rect, maxText.Owner.Rect);
        if (high.Size.X <= 0)
            return;
        float pixelsPerUnit = high.WorldBox.Size.X / high.Size.X;
        if (pixelsPerUnit <= 0)
            return;
        float unshifted = low.WorldBox.Center.X - low.AnchoredPosition.X * pixelsPerUnit;
        float apart = (high.WorldBox.Center.X - unshifted) / pixelsPerUnit;
        float needed = (minText.PreferredSize.X + maxText.PreferredSize.X) / 2 + LimitGap;
        low.AnchoredPosition = low.AnchoredPosition with { X = Math.Min(0, apart - needed) };
    }

    void TintBar()
    {
        var plain = assist ? assistColor.Evaluate(Maths.Clamp01(balance)) : startColor;
        var progress = freezeTime * freezeColorSpeed;
        barImage.Color = freezed
            ? Color.Lerp(plain, Color.White, Math.Min(progress, FrozenWhiteness))
            : Color.Lerp(Color.White, plain, Math.Clamp(progress, 1 - FrozenWhiteness, 1));
    }

    void TintLimits() => minText.Color = maxText.Color = LimitAdvantage switch
    {
        Advantage.Gain => BoostedColor,
        Advantage.Loss => Color.Red,
        _ => Color.White,
    };
}
