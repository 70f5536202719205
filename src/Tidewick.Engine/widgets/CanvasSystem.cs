namespace Tidewick.Engine;

/// <summary>A graphic as it appears on screen, with what it inherits from the widgets above it.</summary>
/// <param name="Squash">The passing swell of a hovered or pressed button, which the pointer ignores.</param>
public record struct ShownGraphic(Graphic Graphic, int Order, Color Tint, Box Clip, Matrix3x2 Squash, bool IsDimmed, bool TakesPointer);

/// <summary>Lays out, draws and hit-tests the canvases, all from one walk of their trees.</summary>
public sealed class CanvasSystem : IFrameSystem
{
    readonly List<Canvas> canvases = [];
    readonly List<ShownGraphic> shown = [];

    /// <summary>The graphics of each canvas order, while a frame is being laid out.</summary>
    readonly SortedList<int, List<ShownGraphic>> layers = [];

    /// <summary>Templates whose screens are foreseen, with where their copies go and their marked screens once built.</summary>
    readonly List<ForeseenTemplate> templates = [];

    /// <summary>Takes the place of a template's parent while it is foreseen, so that the template stays dormant.</summary>
    SceneObject? standIn;

    /// <summary>Every graphic as of the end of the last frame, from back to front.</summary>
    public IReadOnlyList<ShownGraphic> Shown => shown;

    public SceneObject? Pick(Vector2 point)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var entry = shown[i];
            if (entry is { TakesPointer: true, Graphic: { CatchesPointer: true, IsRunning: true } }
                && entry.Clip.Contains(point) && entry.Graphic.Owner.Rect.Contains(point))
                return entry.Graphic.Owner;
        }
        return null;
    }

    public void Draw(DrawList list)
    {
        var window = new Box(default, Display.Size);
        var clip = window;
        foreach (var entry in shown)
        {
            var graphic = entry.Graphic;
            var color = graphic.Color * entry.Tint;
            if (color.A <= 0 || !graphic.IsRunning)
                continue;
            if (entry.Clip != clip)
            {
                if (clip != window)
                    list.PopClip();
                if ((clip = entry.Clip) != window)
                    list.PushClip(clip);
            }
            graphic.IsDimmed = entry.IsDimmed;
            graphic.Draw(list, graphic.Owner.Rect.ToScreen * entry.Squash, graphic.Owner.Rect.LocalBox, color);
        }
        if (clip != window)
            list.PopClip();
    }

    /// <summary>Draws the pictures of every screen that is painted ahead and switched off, as it would look once opened.</summary>
    /// <returns>Whether a template is still to be built or copied, so that the next look should come soon.</returns>
    public bool Foresee(DrawList list)
    {
        list.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsRoot)
                continue;
            foreach (var screen in canvas.Owner.GetAllInChildren<PaintedAhead>(includeInactive: true))
            {
                if (!screen.Owner.ActiveInHierarchy)
                    ForeseeScreen(screen.Owner, list);
            }
        }
        return ForeseeTemplates(list);
    }

    public void ForeseeTemplate(string path, Func<SceneObject?> parent) => templates.Add(new ForeseenTemplate(path, parent));

    /// <summary>For an unloaded scene: what the built templates readied from it would hold the whole scene for the run.</summary>
    internal void ForgetReadied()
    {
        foreach (var template in templates)
        {
            foreach (var readied in template.Root?.GetAllInChildren<IReadiedAhead>(includeInactive: true) ?? [])
                readied.ForgetReadied();
        }
    }

    /// <summary>
    /// A template is built once for the whole run, so building more than one in a frame would only make it longer; the same
    /// goes for the copies made ahead of the openings.
    /// </summary>
    /// <returns>Whether one is still to be built or copied.</returns>
    bool ForeseeTemplates(DrawList list)
    {
        var built = false;
        var unbuilt = false;
        string? uncopied = null;
        var copiesDue = 0;
        foreach (var template in templates)
        {
            if (template.Parent() is not { ActiveInHierarchy: true, HasRect: true } parent)
                continue;
            if (template.Screens is null)
            {
                unbuilt |= built;
                if (built)
                    continue;
                built = true;
                template.Screens = [];
                try
                {
                    template.Root = Assets.Template(template.Path);
                }
                catch (Exception fault)
                {
                    // Its first copy will meet the same fault, where the game expects it.
                    Log.Caught(fault, $"building the template {template.Path} to foresee it");
                    continue;
                }
                template.Screens = template.Root?.GetAllInChildren<PaintedAhead>(includeInactive: true) ?? [];
            }
            if (template.Screens.Count == 0 || template.Root is not { Parent: null } root)
                continue;

            var stage = StandIn(parent);
            root.SetParent(stage, keepWorld: false);
            try
            {
                foreach (var screen in template.Screens)
                    ForeseeScreen(screen.Owner, list);
            }
            finally
            {
                root.SetParent(null, keepWorld: false);
            }

            if (!Assets.HasReadyCopy(template.Path))
                (uncopied, copiesDue) = (uncopied ?? template.Path, copiesDue + 1);
        }

        // The copy that a screen's next opening takes is made in time to spare, rather than in the frame that opens it. Like
        // building, each takes a look of its own, once every template is built.
        if (!built && !unbuilt && uncopied is not null && Assets.ReadyCopy(uncopied))
            copiesDue--;
        return unbuilt || copiesDue > 0;
    }

    /// <summary>A dormant widget where the parent is, with its size, pivot and scale.</summary>
    SceneObject StandIn(SceneObject parent)
    {
        var stage = standIn ??= new SceneObject("ForeseenParent");
        var (from, to) = (parent.Rect, stage.Rect);
        (to.AnchorMin, to.AnchorMax, to.Pivot, to.SizeDelta) = (new Vector2(0.5f), new Vector2(0.5f), from.Pivot, from.Size);
        stage.LocalRotation = parent.Rotation;
        stage.LocalScale = parent.WorldScale;
        stage.LocalPosition = parent.Position;
        return stage;
    }

    sealed class ForeseenTemplate(string path, Func<SceneObject?> parent)
    {
        public string Path => path;
        public Func<SceneObject?> Parent => parent;
        public SceneObject? Root { get; set; }
        public List<PaintedAhead>? Screens { get; set; }
    }

    /// <summary>
    /// Each screen has a target of its own, since a backdrop that fills the window drops what came before it. What stands
    /// above the screen, such as the component that fills it, readies it as well.
    /// </summary>
    static void ForeseeScreen(SceneObject screen, DrawList list)
    {
        list.BeginTarget(null, default);
        List<IReadiedAhead> above = [];
        for (var widget = screen.Parent; widget is not null; widget = widget.Parent)
        {
            foreach (var component in widget.ComponentSpan)
            {
                if (component is IReadiedAhead readied && component.Enabled)
                    above.Add(readied);
            }
        }
        above.ForEach(readied => readied.ReadyAhead());
        var marked = screen.TryGet<PaintedAhead>();
        var swelling = marked is { Swelling: { } path, Swell: var swell } && swell != Vector2.One ? screen.Find(path) : null;
        try
        {
            Foresee(screen, list, swelling, marked?.Swell ?? Vector2.One, swells: false);
        }
        finally
        {
            above.ForEach(readied => readied.AfterReadyingAhead());
        }
    }

    /// <summary>
    /// Like <see cref="Walk"/>, but through a tree that is switched off, drawing only its pictures and texts, and with the
    /// parts that open with the screen.
    /// </summary>
    /// <param name="swelling">The part that swells as the screen opens, whose texts are also drawn at both ends of the swell.</param>
    /// <param name="swells">Whether the widget is that part or lies beneath it.</param>
    static void Foresee(SceneObject widget, DrawList list, SceneObject? swelling, Vector2 swell, bool swells)
    {
        swells |= widget == swelling;
        foreach (var component in widget.ComponentSpan)
        {
            if (component is IReadiedAhead readied && component.Enabled)
                readied.ReadyAhead();
        }
        foreach (var component in widget.ComponentSpan)
        {
            if (component is ISelfSizing sizing && component.Enabled)
            {
                sizing.FitSize();
                (component as Layout)?.Arrange();
            }
        }
        foreach (var component in widget.ComponentSpan)
        {
            if (component is Image { Enabled: true } or Label { Enabled: true })
                ((Graphic)component).Draw(list, widget.Rect.ToScreen, widget.Rect.LocalBox, Color.White);
            if (swells && component is Label { Enabled: true } label)
            {
                label.Draw(list, Matrix3x2.CreateScale(swell.X) * widget.Rect.ToScreen, widget.Rect.LocalBox, Color.White);
                label.Draw(list, Matrix3x2.CreateScale(swell.Y) * widget.Rect.ToScreen, widget.Rect.LocalBox, Color.White);
            }
        }
        foreach (var child in widget.ChildSpan)
        {
            if (child.ActiveSelf || child.TryGet<ShownOnOpening>() is not null)
                Foresee(child, list, swelling, swell, swells);
        }
        foreach (var component in widget.ComponentSpan)
        {
            if (component is IReadiedAhead readied && component.Enabled)
                readied.AfterReadyingAhead();
        }
    }

    internal void Add(Canvas canvas)
    {
        int later = canvases.FindIndex(other => other.Sequence > canvas.Sequence);
        canvases.Insert(later < 0 ? canvases.Count : later, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    void IFrameSystem.LayOut()
    {
        var window = new ShownGraphic(null!, 0, Color.White, new Box(default, Display.Size), Matrix3x2.Identity, false, true);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsRoot)
                continue;
            canvas.FitWindow();
            Walk(canvas.Owner, window, Layer(window.Order));
        }

        shown.Clear();
        for (int i = 0; i < layers.Count; i++)
        {
            shown.AddRange(layers.GetValueAtIndex(i));
            layers.GetValueAtIndex(i).Clear();
        }
    }

    void Walk(SceneObject widget, ShownGraphic state, List<ShownGraphic> layer)
    {
        int inheritedOrder = state.Order;
        foreach (var component in widget.ComponentSpan)
        {
            if (component.IsRunning)
                Apply(component, ref state);
        }
        if (state.Order != inheritedOrder)
            layer = Layer(state.Order);
        foreach (var component in widget.ComponentSpan)
        {
            if (component is Graphic { IsRunning: true } graphic)
                layer.Add(state with { Graphic = graphic });
        }
        foreach (var child in widget.ChildSpan)
        {
            if (child.ActiveSelf)
                Walk(child, state, layer);
        }
    }

    static void Apply(Component component, ref ShownGraphic state)
    {
        switch (component)
        {
            case ISelfSizing sizing:
                sizing.FitSize();
                (component as Layout)?.Arrange();
                break;
            case Canvas canvas:
                state.Order = canvas.Order;
                break;
            case WidgetGroup group:
                state.Tint = state.Tint.WithAlpha(state.Tint.A * group.Alpha);
                state.TakesPointer &= group.BlocksPointer;
                break;
            case Clipper:
                state.Clip = state.Clip.Intersect(component.Owner.Rect.WorldBox);
                break;
            case Control { ShowsFeedback: true } control:
                control.ApplyFeedback(ref state);
                break;
        }
    }

    List<ShownGraphic> Layer(int order) => layers.TryGetValue(order, out var layer) ? layer : layers[order] = [];
}
