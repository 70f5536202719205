namespace Tidewick;

/// <summary>
/// Hides a control of the HUD while the dialogue box's panel lies across part of it, so that no half of a button or of its
/// caption peeks out from under the panel's edge. A control that the panel covers whole or leaves whole stays as it is.
/// </summary>
public sealed class GivesWayToDialogue : Component
{
    /// <summary>In pixels, what the panel may overlap a control before it counts as cutting it.</summary>
    const float Slack = 2;

    WidgetGroup group;

    protected override void OnCreate() => group = Owner.TryGet<WidgetGroup>() ?? Owner.Add(new WidgetGroup());

    protected override void OnLateUpdate()
    {
        bool cut = IsCut();
        group.Alpha = cut ? 0 : 1;
        group.Interactable = !cut;
        group.BlocksPointer = !cut;
    }

    bool IsCut()
    {
        if (!OpenScreens.Dialogue || MsgManager.instance.panel is not { ActiveInHierarchy: true } panel)
            return false;
        var box = panel.Rect.WorldBox;
        var shown = Owner.GetAllInChildren<Graphic>().Where(graphic => graphic.IsActiveAndEnabled)
            .Select(graphic => graphic.Owner.Rect.WorldBox).ToList();
        if (shown.Count == 0)
            return false;
        var whole = shown.Aggregate((all, one) => new Box(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max)));
        var under = whole.Intersect(box);
        bool touches = under.Size.X > Slack && under.Size.Y > Slack;
        return touches && (under.Size.X < whole.Size.X - Slack || under.Size.Y < whole.Size.Y - Slack);
    }
}
