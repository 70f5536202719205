namespace Tidewick;

/// <summary>
/// Keeps the notice list off open windows. It lies under them, except in a store, where a purchase wants an answer: there its
/// newest row is lifted into the free corner beside the title.
/// </summary>
public class NoticeListPlacement : Component
{
    public Canvas canvas;
    public NoticeListPlace onHud;
    public NoticeListPlace overStore;

    static bool IsStoreOpen =>
        IsOpen(ShopScreenManager.instance) || IsOpen(PouchManager.instance)
        || (NpcShopManager.instance.Exists() && NpcShopManager.instance.screen.ActiveSelf);

    protected override void OnLateUpdate()
    {
        var place = IsStoreOpen ? overStore : onHud;
        if (canvas.Order == place.Order)
            return;

        canvas.Order = place.Order;
        Owner.Rect.AnchoredPosition = place.Position;
        Owner.Rect.SizeDelta = place.Size;
    }

    static bool IsOpen(TabbedScreen store) => store.Exists() && store.screen.ActiveSelf;
}

/// <summary>Where the notice list lies. Rows that do not fit its size are cut off.</summary>
public record struct NoticeListPlace(int Order, Vector2 Position, Vector2 Size);
