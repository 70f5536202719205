namespace Tidewick.Scenes;

public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Sizes and places widgets, in units of a 1920 by 1080 window. x runs right and y up.</summary>
public static class Placing
{
    extension(SceneObject widget)
    {
        public SceneObject Size(float side) => widget.Size(side, side);

        /// <summary>A widget that filled its parent is centred in it instead.</summary>
        public SceneObject Size(float width, float height)
        {
            var rect = widget.Rect;
            if (rect.AnchorMin != rect.AnchorMax)
                (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (new Vector2(0.5f), new Vector2(0.5f), default);
            rect.SizeDelta = new Vector2(width, height);
            return widget;
        }

        /// <summary>Lays the widget's own corner or edge on the same one of its parent, then moves it. Give it its size first.</summary>
        public SceneObject At(Anchor anchor, float x = 0, float y = 0) => widget.CenteredOn(anchor, x, y).Pivoted(anchor);

        /// <summary>Moves the widget from the middle of its parent.</summary>
        public SceneObject At(float x, float y) => widget.At(Anchor.Center, x, y);

        /// <summary>Puts the widget's middle on a corner or edge of its parent, then moves it.</summary>
        public SceneObject CenteredOn(Anchor anchor, float x = 0, float y = 0)
        {
            var rect = widget.Rect;
            rect.AnchorMin = rect.AnchorMax = Fraction(anchor);
            rect.AnchoredPosition = new Vector2(x, y);
            return widget.Pivoted(Anchor.Center);
        }

        public SceneObject Pivoted(Anchor anchor) => widget.Set<SceneObject>(self => self.Rect.Pivot = Fraction(anchor));

        public SceneObject Fill(float margin = 0) => widget.Fill(margin, margin, margin, margin);

        public SceneObject Fill(float left, float top, float right, float bottom)
        {
            (widget.Rect.AnchorMin, widget.Rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            widget.Rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return widget;
        }

        /// <summary>A strip across the whole width of the parent, at its top, middle or bottom.</summary>
        public SceneObject Across(Anchor edge, float height, float y = 0, float margin = 0)
        {
            var rect = widget.At(edge, 0, y).Rect;
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.WithX(0), rect.AnchorMax.WithX(1));
            rect.SizeDelta = new Vector2(-2 * margin, height);
            return widget;
        }

        /// <summary>Counter-clockwise.</summary>
        public SceneObject Turned(float degrees) => widget.Set<SceneObject>(self => self.LocalAngles = new Vector3(0, 0, degrees));
        public SceneObject Tint(Color color) => widget.Set<Graphic>(graphic => graphic.Color = color);

        /// <summary>Aligns a label's text, or a layout's children.</summary>
        public SceneObject Aligned(TextAlign align) => widget.TryGet<Layout>() is null
            ? widget.Set<Label>(label => label.Align = align)
            : widget.Set<Layout>(layout => layout.Align = align);

        /// <summary>Takes the room that is left in its row or column.</summary>
        public SceneObject Flexible() => widget.With(new LayoutItem { Flexible = true });

        /// <summary>Keeps its own place inside a row, column or grid.</summary>
        public SceneObject Floating() => widget.With(new LayoutItem { Ignore = true });
    }

    static Vector2 Fraction(Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
