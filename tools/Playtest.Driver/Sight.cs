namespace Tidewick.Playtest;

/// <summary>What a player could see and press in the current runtime at this moment.</summary>
public static class Sight
{
    const float FaintestAlpha = 0.2f;

    /// <summary>Where a widget is tried, as shares of its size: the middle first, then round it in case that is covered.</summary>
    static readonly Vector2[] Aims = [new(0.5f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.1f, 0.1f)];

    public static Box Window => new(default, Display.Size);

    public static IEnumerable<Graphic> Graphics() => Runtime.Slot<CanvasSystem>().Shown
        .Where(shown => shown.Graphic.IsActiveAndEnabled && shown.Tint.A * shown.Graphic.Color.A > FaintestAlpha)
        .Where(shown => shown.Graphic.Owner.Rect.WorldBox is { Size.Y: > 0 } box && box.Overlaps(shown.Clip))
        .Select(shown => shown.Graphic);

    /// <summary>The labels of the interface, then those in the world.</summary>
    public static IEnumerable<Label> Texts() => Graphics().OfType<Label>()
        .Concat(Runtime.Slot<WorldLabels>().All)
        .Where(label => label.Text.Length > 0);

    public static string PlainText(Label label) => (label.RichText ? RichText.Strip(label.Text) : label.Text).Replace('\n', ' ');

    public static bool Shows(string name) =>
        Graphics().Any(graphic => Lineage(graphic.Owner).Any(widget => widget.Name == name))
        || Texts().Any(label => PlainText(label).Contains(name, StringComparison.OrdinalIgnoreCase));

    public static IEnumerable<(SceneObject Widget, Vector2 Point)> Tappables() =>
        from widget in Runtime.Slot<CanvasSystem>().Shown.Select(shown => HandlerOf(shown.Graphic.Owner)).OfType<SceneObject>().Distinct()
        let point = TapPoint(widget)
        where point is not null
        select (widget, point.Value);

    /// <summary>Looks for an object name, or a path's end such as "Sofa/Buy", then for a whole text. The topmost match wins.</summary>
    public static Vector2? TapPoint(string name)
    {
        var graphics = Runtime.Slot<CanvasSystem>().Shown.Select(shown => shown.Graphic)
            .Where(graphic => graphic.IsActiveAndEnabled).Reverse().ToList();
        var named = graphics.SelectMany(graphic => Lineage(graphic.Owner)).Distinct().Where(widget => IsCalled(widget, name));
        var labelled = graphics.OfType<Label>().Where(label => PlainText(label).Equals(name, StringComparison.OrdinalIgnoreCase));
        return named.Concat(labelled.Select(label => label.Owner)).Select(TapPoint).FirstOrDefault(point => point is not null);
    }

    /// <summary>A pixel where a press reaches this widget's handler, unless that is covered, locked or off screen.</summary>
    public static Vector2? TapPoint(SceneObject widget)
    {
        if (!widget.Exists() || !widget.ActiveInHierarchy || !widget.HasRect)
            return null;
        var (own, box) = (HandlerOf(widget), widget.Rect.WorldBox);
        foreach (var aim in Aims)
        {
            var point = box.Min + box.Size * aim;
            if (!Window.Contains(point) || Runtime.Slot<CanvasSystem>().Pick(point) is not { } hit)
                continue;
            var handler = HandlerOf(hit);
            bool reaches = own is null ? hit.IsChildOf(widget) || widget.IsChildOf(hit) : handler == own;
            if (reaches && handler?.TryGet<Control>() is not { IsUsable: false })
                return point;
        }
        return null;
    }

    static bool IsCalled(SceneObject widget, string name)
    {
        int slash = name.LastIndexOf('/');
        return widget.Name.Replace("(Clone)", "") == name[(slash + 1)..]
            && (slash < 0 || Lineage(widget).Skip(1).Any(above => IsCalled(above, name[..slash])));
    }

    static SceneObject? HandlerOf(SceneObject widget) => Lineage(widget).FirstOrDefault(above =>
        above.Components.Any(part => part.IsActiveAndEnabled && part is IClickHandler or IPointerDownHandler));

    static IEnumerable<SceneObject> Lineage(SceneObject? widget)
    {
        for (; widget is not null; widget = widget.Parent)
            yield return widget;
    }

    /// <summary>Finding labels in the world takes a search of the whole scene, so it is repeated only every few frames.</summary>
    sealed class WorldLabels
    {
        const int FreshFrames = 10;

        List<WorldCanvas> canvases = [];
        int foundAt = -FreshFrames;

        public IEnumerable<Label> All
        {
            get
            {
                if (Clock.FrameCount - foundAt >= FreshFrames)
                    (canvases, foundAt) = (Stage.All<WorldCanvas>(), Clock.FrameCount);
                return canvases.Where(canvas => canvas.IsActiveAndEnabled && canvas.IsVisible)
                    .SelectMany(canvas => canvas.Owner.GetAllInChildren<Label>());
            }
        }
    }
}
