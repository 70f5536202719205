/*
 * Opens the store from its template, or reuses one that still exists, and destroys it half a
 * second after Hide, which leaves the closing animation time to play.
 */
namespace Tidewick;

/// <summary>The general store.</summary>
public sealed class ShopScreenManager : TabbedScreen
{
    public const string TemplatePath = "Prefabs/UI/ShopScreenManager";

    const float SecondsToClose = 0.5f;

    public ButtonManager yardSubButtonManager;

    public static ShopScreenManager instance => Instance.Get<ShopScreenManager>();

    protected override void OnCreate() => Instance.Set(this);

    public static void Show(int menuID = 0, int subMenuID = 0)
    {
        var shop = FindOrMake<ShopScreenManager>(TemplatePath);
        // A shop reopened within that half second is the old one, and its pending TotalHide would
        // destroy it while in use.
        shop.CancelCalls(shop.TotalHide);
        shop.Open(menuID);
        shop.inventorySubButtonManager.ActiveButton(subMenuID);
        shop.yardSubButtonManager.ActiveButton(0);
    }

    public void Hide()
    {
        animator.Play("Hide");
        CallAfter(SecondsToClose, TotalHide);
    }

    public void TotalHide() => Owner.Destroy();
}
