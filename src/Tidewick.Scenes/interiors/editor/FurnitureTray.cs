/*
 * Builds the folding tray and hands its parts to the MyShipScreen it is given. Create makes the
 * tray and its fold control, then fills it with the tabs and with two lists, of which the boats'
 * starts hidden. Each list has an ItemGenerator that holds one entry as its template. The editor's
 * fields are filled as a side effect, so callers may read them only after Create has returned.
 */
namespace Tidewick.Scenes;

/// <summary>The tray along the bottom of the furniture editor: tabs, the owned furniture and the owned boats.</summary>
static class FurnitureTray
{
    const float Height = 250, SlideSeconds = 0.2f;

    static readonly (Category Category, string Icon)[] Categories =
    [
        (Category.LIVING_ROOM, "armchair"),
        (Category.BEDROOM, "bed"),
        (Category.KITCHEN, "pot"),
        (Category.BATHROOM, "bath"),
        (Category.ELECTRONIC, "plug"),
        (Category.DECOR, "flower"),
        (Category.FLOOR, "tiles"),
    ];

    public static SceneObject Create(MyShipScreen editor)
    {
        // Folding moves the tray down by 236, its height of 250 less 14, so its top edge stays in
        // reach together with the tabs and the fold button, which stick out above it.
        var folded = new Vector2(0, -Height + 14);
        var tray = Ui.Group("Tray").Across(Anchor.Bottom, Height, y: -6, margin: 24).Animated(
            new Clip("show", SlideSeconds).Move("", folded, Vector2.Zero, Ease.OutCubic),
            new Clip("hide", SlideSeconds).Move("", Vector2.Zero, folded, Ease.OutCubic));
        // Set after Animated, whose Animator it needs, and before the fold button below, which
        // binds to its showHide method.
        editor.showHideArea = new ShowHideFurnitureButton
        {
            showSprite = Art.Get("interiors/unfold"),
            hideSprite = Art.Get("interiors/fold"),
            animator = tray.Get<Animator>(),
        };
        return tray.With(
            Tabs(editor).At(Anchor.TopLeft, 44, EditorTab.Height - 4).Ref(out editor.tabsButtons),
            Ui.Panel("Panel", Lists(editor).Fill(36, 32, 36, 42)),
            Ui.IconButton("Fold", "interiors/fold", 88, editor.showHideArea.showHide)
                .With(editor.showHideArea).At(Anchor.TopRight, -40, 86));
    }

    static SceneObject Tabs(MyShipScreen editor)
    {
        var all = Tab(editor, MyShipScreen.FurnitureTab, "AllFurniture", "icons/cottage", "shop_furniture")
            .OnClick(editor.ListCategory, Category.NONE);
        editor.boatButton = Tab(editor, MyShipScreen.BoatsTab, "BoatsTab", "icons/sailboat", "shop_boats");
        // The list is walked twice, for the buttons and for the row. Without ToList each walk
        // would create new tabs, and furnButtons would hold others than those on screen.
        var categories = Categories.Select((tab, index) =>
            Tab(editor, MyShipScreen.FirstCategoryTab + index, $"{tab.Category}", $"icons/{tab.Icon}")
                .OnClick(editor.ListCategory, tab.Category)).ToList();
        // Positions here go with the indices that the tabs pass to ButtonSelected: all furniture
        // at 0, boats at 1, nothing at 2, categories from 3 in the order of Categories. On screen
        // the order differs, with the boats last, so rearranging the row must not rearrange this
        // array.
        editor.furnButtons =
            [all.Get<FurnButton>(), editor.boatButton.Get<FurnButton>(), null, .. categories.Select(tab => tab.Get<FurnButton>())];
        return Ui.Row(6, all).With(categories).With(Ui.Gap(18), editor.boatButton).Named("Tabs");
    }

    static SceneObject Tab(MyShipScreen editor, int index, string name, string icon, string? term = null) =>
        EditorTab.Create(name, icon, term, isFirst: index == MyShipScreen.FurnitureTab)
            .Clickable().OnClick(editor.ButtonSelected, index);

    static SceneObject Lists(MyShipScreen editor)
    {
        var furniture = List("FurnitureList", Types.ItemGeneratorArea.FURNITURES, Entry(new DragDropItem(), 160))
            .Ref(out editor.itemsListView);
        var boats = List("BoatList", Types.ItemGeneratorArea.SHIPS, BoatEntry()).Inactive().Ref(out editor.shipsListView);
        var empty = new EmptyListHint { content = furniture, hint = Ui.Term("furnish_empty", 36, TextStyle.Soft).Inactive() };
        var note = Ui.Group("NoFurniture", empty, empty.hint);
        return Ui.Strip("Lists", furniture, boats).With(note, new DisableEnableObject { obj = note, reference = boats });
    }

    static SceneObject List(string name, Types.ItemGeneratorArea area, SceneObject entry)
    {
        // The page plays two parts: it carries the generator and is also the content the generator
        // refers to, so it has to be made first.
        var page = Ui.StripPage(name, 14);
        return page.With(
            new ItemGenerator { areaType = area, content = page, baseObject = entry, ignoreHide = true, updateOnEnable = true });
    }

    static SceneObject BoatEntry()
    {
        // Made ahead of the card so that its Click can be bound. Furniture entries get no click
        // handler here; their view is a DragDropItem.
        var view = new ItemView();
        return Entry(view, 260).Clickable(view.Click);
    }

    static SceneObject Entry(ItemView view, float width) => Ui.Card("Entry", view,
            Ui.Icon("Picture", null).Size(width - 30, 134).At(0, 3).Ref(out view.image),
            Ui.Badge("CountBadge", "").At(Anchor.TopRight, 4, 2).Ref(out view.countView).Ref(out view.countText))
        .Size(width, 168);
}
