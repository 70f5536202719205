/*
 * Maps the switches of an order to one screen and the delegates that work it. FirstAskedFor builds
 * the table and returns its first entry with either switch set, or null when there is none.
 * Building the table opens and closes nothing; that happens when Open or Close is invoked.
 */
namespace Tidewick;

/// <summary>A screen that a sequence step may open or close, with what that step asks of it.</summary>
sealed record SequenceMenu(string Name, bool Opens, bool Closes, Action Open, Action Close, Func<bool> IsStillClosing)
{
    public static SequenceMenu? FirstAskedFor(C_CloseCallMenu order) => All(order).FirstOrDefault(menu => menu.Opens || menu.Closes);

    /// <summary>
    /// Position is priority: with callMapScreen and closeShopScreen both set, MAP is returned and
    /// the shop switch is ignored. SHOP always reports that it is not closing, so a wait on it ends
    /// at once.
    /// </summary>
    static IEnumerable<SequenceMenu> All(C_CloseCallMenu order) =>
    [
        new("POUCH", order.callPouchScreen, order.closePouchScreen,
            OpenPouch,
            () => With(PouchManager.instance, pouch => pouch.HidePouch()),
            () => OpenScreens.Pouch),
        new("MAP", order.callMapScreen, order.closeMapScreen,
            () => With(MapTravelManager.instance, map => map.Show()),
            () => With(MapTravelManager.instance, map => map.Hide()),
            () => OpenScreens.WorldMap),
        new("SHOP", order.callShopScreen, order.closeShopScreen,
            () => With(ShopScreenManager.instance, _ => ShopScreenManager.Show()),
            () => With(ShopScreenManager.instance, shop => shop.Hide()),
            () => false),
        new("SHIP/HOUSE", order.callShipHouseScreen, order.closeShipHouseScreen,
            () => With(MyShipScreen.instance, editor => editor.show()),
            () => With(MyShipScreen.instance, editor => editor.CloseWithFade()),
            () => OpenScreens.FurnitureEditor),
        new("PLAYER NAME SCREEN", order.callPlayerNameScreen, order.closePlayerNameScreen,
            () => With(PlayerNameScreenManager.instance, screen => screen.Show()),
            () => With(PlayerNameScreenManager.instance, screen => screen.Hide()),
            () => OpenScreens.PlayerName),
    ];

    static void OpenPouch()
    {
        // Repeating the step while the pouch is open does not show it again.
        if (!OpenScreens.Pouch)
            PouchManager.ShowPouch();
    }

    static void With<T>(T manager, Action<T> use) where T : Component
    {
        // A manager that does not exist turns the action into a no-op.
        if (manager.Exists())
            use(manager);
    }
}
