/*
 * Renders a tree of widgets as part of the world by walking it from parent to child, so children
 * are painted over what holds them. Transform and tint build up on the way down.
 */
namespace Tidewick.Engine;

/// <summary>Draws the widgets on and under its object in the world, 64 units to the cell. They take no input.</summary>
public sealed class WorldCanvas : Renderer
{
    static readonly Matrix3x2 UnitsToCells = Matrix3x2.CreateScale(1 / Sprite.PixelsPerCell);

    protected override Box LocalBounds => Owner.Rect.LocalBox.Transformed(UnitsToCells);

    public override void Draw(DrawList list, in Matrix3x2 toScreen) => Draw(list, Owner, UnitsToCells * toScreen, Color);

    static void Draw(DrawList list, SceneObject widget, in Matrix3x2 toScreen, Color tint)
    {
        // Fades multiply down the tree: a group at 0.5 inside another at 0.5 shows its graphics at
        // a quarter.
        if (widget.TryGet<WidgetGroup>() is { } group)
            tint = tint.WithAlpha(tint.A * group.Alpha);
        // Comes before the children are visited, since it sets the positions that ToParent reads.
        widget.TryGet<Layout>()?.Arrange();
        if (widget.TryGet<Graphic>() is { IsRunning: true } graphic)
            graphic.Draw(list, toScreen, widget.Rect.LocalBox, graphic.Color * tint);
        for (int i = 0; i < widget.Children.Count; i++)
        {
            if (widget.Children[i] is { ActiveSelf: true, HasRect: true } child && child.TryGet<WorldCanvas>() is null)
                Draw(list, child, ToParent(child) * toScreen, tint);
        }
    }

    static Matrix3x2 ToParent(SceneObject widget) => Matrix3x2.CreateScale(widget.LocalScale.XY())
        * Matrix3x2.CreateRotation(widget.LocalAngles.Z * Maths.Deg2Rad) * Matrix3x2.CreateTranslation(widget.LocalPosition.XY());
}
