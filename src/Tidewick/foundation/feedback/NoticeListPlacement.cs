namespace Tidewick;

/// <summary>
/// Keeps the notice list off open windows. It lies under them, except in a store, where a purchase wants an answer: there its
/// newest row is lifted into the free corner beside the title. While the dialogue box is open the list moves out of the reach
/// of its panel and the speaker's portrait, above them, or below a panel raised to the top, so that what was just received
/// stays readable.
/// </summary>
public class NoticeListPlacement : Component
{
    public Canvas canvas;
    public NoticeListPlace onHud;
    public NoticeListPlace overStore;

    /// <summary>Beside the dialogue box: its position's height is the room kept between the list and the box.</summary>
    public NoticeListPlace besideDialogue;

    static bool IsStoreOpen =>
        IsOpen(ShopScreenManager.instance) || IsOpen(PouchManager.instance)
        || (NpcShopManager.instance.Exists() && NpcShopManager.instance.screen.ActiveSelf);

    protected override void OnLateUpdate()
    {
        var place = IsStoreOpen ? overStore : ClearOfDialogue() ?? onHud;
        var rect = Owner.Rect;
        if (canvas.Order == place.Order && rect.AnchoredPosition == place.Position && rect.SizeDelta == place.Size)
            return;

        canvas.Order = place.Order;
        rect.AnchoredPosition = place.Position;
        rect.SizeDelta = place.Size;
    }

    /// <summary>
    /// Where the list lies clear of the open dialogue box, when the box would cover it where it lies on the HUD; none when the
    /// box is shut or leaves it clear, or when neither above nor below the box has room.
    /// </summary>
    NoticeListPlace? ClearOfDialogue()
    {
        if (!OpenScreens.Dialogue || MsgManager.instance.panel is not { ActiveInHierarchy: true } panel
            || Owner.Parent is not { } parent)
            return null;
        var box = MsgManager.instance.npcImage is { IsActiveAndEnabled: true } portrait
            ? Union(panel.Rect.WorldBox, portrait.Owner.Rect.WorldBox)
            : panel.Rect.WorldBox;

        // In the canvas's units, measured down from the top of the list's parent, as the list's own position is.
        var scale = canvas.ScaleFactor;
        var area = parent.Rect.WorldBox;
        var (top, bottom) = ((area.Max.Y - box.Max.Y) / scale, (area.Max.Y - box.Min.Y) / scale);
        var (left, right) = ((box.Min.X - area.Min.X) / scale, (box.Max.X - area.Min.X) / scale);
        bool Reaches(float from, Vector2 size) => left < size.X && right > 0 && top < from + size.Y && bottom > from;

        if (!Reaches(-onHud.Position.Y, onHud.Size))
            return null;
        var (gap, size) = (besideDialogue.Position.Y, besideDialogue.Size);
        var height = area.Size.Y / scale;
        if (top - gap - size.Y >= 0)
            return besideDialogue with { Position = new Vector2(0, -(top - gap - size.Y)) };
        if (bottom + gap + size.Y <= height)
            return besideDialogue with { Position = new Vector2(0, -(bottom + gap)) };
        return null;
    }

    static Box Union(Box one, Box other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    static bool IsOpen(TabbedScreen store) => store.Exists() && store.screen.ActiveSelf;
}

/// <summary>Where the list lies. Rows that do not fit its size are cut off.</summary>
public record struct NoticeListPlace(int Order, Vector2 Position, Vector2 Size);
