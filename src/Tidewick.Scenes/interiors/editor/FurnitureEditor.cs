/*
 * Builds the canvas on which furniture is placed, floors are switched and the boat is painted, and
 * ties its buttons to the managers that do the work. AddTo creates the managers first, then the
 * tree of widgets; the Ref calls made on the way hand finished widgets back to the managers'
 * fields. The canvas starts inactive. Backdrop stands apart from it and makes a world object that
 * catches input beneath the furniture.
 */
namespace Tidewick.Scenes;

/// <summary>The panel of the furniture editor, for boat and house alike.</summary>
static class FurnitureEditor
{
    /// <summary>
    /// The two belong together: a box 2000 high centred at -1000 has its top at 0, so changing one
    /// means changing the other.
    /// </summary>
    const float BackdropSide = 2000, BackdropHeight = -1000;

    public static void AddTo(MapScene map, List<BoatDesign> boats)
    {
        var editor = map.AddManager(new MyShipScreen());
        var tray = FurnitureTray.Create(editor);
        // The tray must be created before this, since that is what fills editor.itemsListView;
        // earlier, the overlay would be handed an unset list.
        var overlay = map.AddManager(new FurnitureScreen { itemsListView = editor.itemsListView });
        // The boat with the most floors decides, so boats of 1 and 3 floors give 3 buttons. Max
        // throws if there are no boats.
        var floorCount = boats.Max(boat => boat.floors.Count);
        map.AddCanvas("FurnitureEditor", UiOrder.Editor,
            Ui.Group("Editor",
                Selection(overlay),
                Ui.Term("furnish_hint", 30, TextStyle.Outlined).Size(1100, 44).At(Anchor.Top, 0, -36),
                Ui.Button("Done", "furnish_done", onClick: editor.CloseWithFade).With(new BackButton())
                    .Size(240, 92).At(Anchor.TopRight, -32, -28).Ref(out editor.exitButton),
                FloorSelector(floorCount).At(Anchor.Right, -40, 110).Ref(out editor.floorButtons),
                Ui.RoundButton("Paint", "interiors/paint", editor.SetBoatChangeColor, "paint_button")
                    .At(Anchor.TopLeft, 36, -28).Ref(out editor.colorButton),
                tray,
                PaintShop.Create(map.AddManager(new ShipColorManager()), boats))
            .Inactive().Ref(out editor.screen2));
    }

    /// <summary>Lies under every piece and takes the taps, drags and scrolls that meet none.</summary>
    public static SceneObject Backdrop() =>
        new SceneObject("InteriorBackdrop", new Furniture(), new BoxCollider { Size = new Vector3(BackdropSide) })
            .Tagged(Furniture.IgnoreClickTag).OnLayer(Layers.ClickFloor).Placed(0, 0, BackdropHeight);

    static SceneObject Selection(FurnitureScreen overlay)
    {
        // The paths spell out the names of the pinned objects below and of their Face child, so a
        // renamed object would no longer be found by the clip.
        var pop = new Clip("Show", 0.2f).Scale("Turn/Face", 0, 1, Ease.OutBack).Scale("PutAway/Face", 0, 1, Ease.OutBack);
        return Ui.Group("Selection",
                Pinned("Pointer", Ui.Icon("Face", "interiors/pointer", 64).At(0, 30)).Ref(out overlay.view),
                Pinned("Turn", Ui.RoundButton("Face", "interiors/turn", overlay.rotate, size: 96, ring: "ui/disc-teal").At(-58, 0))
                    .Ref(out overlay.rotateButton),
                Pinned("PutAway", Ui.RoundButton("Face", "interiors/put-away", overlay.remove, size: 96, ring: "ui/disc-coral").At(58, 0))
                    .Ref(out overlay.removeButton),
                Pinned("Repaint", Ui.Icon("Face", "interiors/paint", 96)).Inactive().Ref(out overlay.paintButton))
            .Animated(pop).Inactive().Ref(out overlay.screen);

        static SceneObject Pinned(string name, SceneObject face) =>
            new SceneObject(name, new UIObject { alwaysVisible = true }, face).Size(1);
    }

    static SceneObject FloorSelector(int count)
    {
        // Exists before its buttons because their handlers bind to it. Handlers receive the floor
        // counted from 0 while names and labels count from 1: floor 0 is Floor1 and reads "1".
        var selector = new FloorsButtons();
        selector.buttons = [.. Enumerable.Range(0, count).Select(floor => new FloorButton
        {
            rect = Ui.IconButton($"Floor{floor + 1}", "ui/disc-teal", 55).OnClick(selector.SelectedButton, floor)
                .With(Ui.Text("Number", 40, TextStyle.Outlined, $"{floor + 1}").Outline(Palette.DeepTeal).Fill(6, 4, 6, 10)),
        })];
        return Ui.Column(10, selector, Ui.Term("furnish_floors", 28, TextStyle.Outlined).Size(110, 36))
            .With(selector.buttons.Select(button => button.rect)).Named("Floors");
    }
}
