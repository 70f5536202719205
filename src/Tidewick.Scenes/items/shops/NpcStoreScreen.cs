namespace Tidewick.Scenes;

/// <summary>The store of an NPC: its keeper at a stall, and the wares beside it.</summary>
public static class NpcStoreScreen
{
    public static void AddTo(MapScene map)
    {
        var store = new NpcShopManager
        {
            itemCardView = ItemCards.ForSale().Get<ItemCardView>(),
            avatarItemView = ItemCards.Skin().Get<AvatarItemView>(),
            rodBaseView = ItemCards.Rod().Get<RodBaseView>(),
        };
        var stall = Storefront.Stall(
            Ui.Icon("Portrait", null, 330).At(Anchor.Bottom, 0, -6).Ref(out store.npcImg),
            Ui.Term("store_open", 31)).With(Storefront.Speech("store_says"));
        var wares = Ui.CardList("Wares", CardParts.CardSize, 8, out store.content).Fill(Storefront.ListLeft, -6, 0, -6);
        store.content.Aligned(TextAlign.TopLeft);

        // The cards find the store among their parents, so it sits on the canvas itself.
        map.AddCanvas("NpcStore", UiOrder.Screen, store,
            Ui.Group("NpcStore", new WidgetGroup(), new EventUtil(), Ui.Backdrop(),
                Ui.Panel("Panel",
                    Ui.Group("Body", stall, wares).Fill(44, 72, 36, 62),
                    Ui.Ribbon(Ui.Text("Title", 46, TextStyle.Outlined).Ref(out store.npcName), 760),
                    Ui.CloseButton(store.Hide)).Size(1510, 904).At(0, -64))
            .Animated(Motion.Open(), Motion.Close().AtEnd<EventUtil>(events => events.DisableNpcShop()))
            .Inactive().Ref(out store.screen).Ref(out store.animator));
    }
}
