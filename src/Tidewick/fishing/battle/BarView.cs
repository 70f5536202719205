namespace Tidewick;

/// <summary>A bar's fill, revealed from the left by a clipping mask so that its art never stretches.</summary>
public sealed class BarView : Component
{
    public Clipper mask;

    /// <summary>The clipped art: a child of the mask that keeps the whole bar's width.</summary>
    public SceneObject fill;

    public void Build(float factor) => mask.Owner.Rect.AnchorMax = new Vector2(Maths.Clamp01(factor), 1);

    protected override void OnLateUpdate() => fill.SetWidth(Owner.Rect.Size.X);
}
