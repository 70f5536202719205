namespace Tidewick;

/// <summary>
/// Keeps the notice list off open windows. It lies under them, except in a store, where a purchase wants an answer: there its
/// newest row is lifted into the free corner beside the title. While the dialogue box is open its newest row moves out of the
/// reach of the box's panel and the speaker's portrait, so that what was just received stays readable.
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
    /// Where the list lies clear of the open dialogue box, when the box would cover it where it lies on the HUD: beside the
    /// speaker's portrait, over the panel and its name's ribbon, where the left of the HUD has its own controls above the
    /// portrait; failing that, or without a portrait, below a panel raised off the bottom, or else above the box. None when the
    /// box is shut or leaves the list clear, or when no such place has room.
    /// </summary>
    NoticeListPlace? ClearOfDialogue()
    {
        var box = MsgManager.instance;
        if (!OpenScreens.Dialogue || box.panel is not { ActiveInHierarchy: true } panel || Owner.Parent is not { } parent)
            return null;
        var portrait = box.npcImage is { IsActiveAndEnabled: true } image ? image.Owner.Rect.WorldBox : (Box?)null;
        var answers = box.completeButtonObj.Parent;
        var page = panel.GetAllInChildren<Graphic>()
            .Where(graphic => graphic.IsActiveAndEnabled && graphic != box.npcImage && (answers is null || !graphic.Owner.IsChildOf(answers)))
            .Select(graphic => graphic.Owner.Rect.WorldBox)
            .Aggregate(panel.Rect.WorldBox, Union);
        var covered = portrait is { } face ? Union(page, face) : page;

        // In the canvas's units, the list's position measured down from the top of its parent and right from its left edge.
        var scale = canvas.ScaleFactor;
        var area = parent.Rect.WorldBox;
        float Down(float y) => (area.Max.Y - y) / scale;
        float Across(float x) => (x - area.Min.X) / scale;
        var (width, height) = (area.Size.X / scale, area.Size.Y / scale);
        bool Reaches(Box shape, Vector2 at, Vector2 size) =>
            Across(shape.Min.X) < at.X + size.X && Across(shape.Max.X) > at.X && Down(shape.Max.Y) < at.Y + size.Y && Down(shape.Min.Y) > at.Y;

        if (!Reaches(covered, new Vector2(onHud.Position.X, -onHud.Position.Y), onHud.Size))
            return null;
        var (gap, size) = (besideDialogue.Position.Y, besideDialogue.Size);
        NoticeListPlace At(float x, float y) => besideDialogue with { Position = new Vector2(x, -y) };
        if (portrait is { } shown)
        {
            var (x, y) = (Across(shown.Max.X) + gap, Down(page.Max.Y) - gap - size.Y);
            bool clear = x + size.X <= width && y >= 0 && (answers is null || !answers.ActiveInHierarchy
                || answers.GetAllInChildren<Graphic>().Where(graphic => graphic.IsActiveAndEnabled)
                    .All(graphic => !Reaches(graphic.Owner.Rect.WorldBox, new Vector2(x, y), size)));
            if (clear)
                return At(x, y);
        }
        // The counters line the top of the screen, so a raised box keeps the list under it, near where it lies on the HUD.
        if (Down(covered.Min.Y) + gap + size.Y <= height)
            return At(0, Down(covered.Min.Y) + gap);
        if (Down(covered.Max.Y) - gap - size.Y >= 0)
            return At(0, Down(covered.Max.Y) - gap - size.Y);
        return null;
    }

    static Box Union(Box one, Box other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    static bool IsOpen(TabbedScreen store) => store.Exists() && store.screen.ActiveSelf;
}

/// <summary>Where the list lies. Rows that do not fit its size are cut off.</summary>
public record struct NoticeListPlace(int Order, Vector2 Position, Vector2 Size);
