/*
 * Builds the island editor's canvas around one EditMapManager, which handles its clicks. Add
 * creates the manager with its two tile templates, then the tabs, the palette, the toggles and the
 * selection buttons; each builder stores its widgets in the manager's fields as it runs. Those
 * fields are read again further on, so the order of the steps in Add matters. The whole screen
 * starts inactive.
 */
namespace Tidewick.Scenes;

/// <summary>
/// The island editor's screen: the palette with its two tabs, the view toggles and the buttons over a selected decoration.
/// </summary>
static class EditorScreen
{
    /// <summary>
    /// Also sets the palette's width: 13 tiles of 120 with 8 between make 13 * 128 + 100 = 1764.
    /// </summary>
    const int Columns = 13;
    const float Spacing = 8;

    public static void Add(MapScene map)
    {
        var editor = map.AddManager(new EditMapManager
        {
            spritesDefault = Color.White,
            spritesColor = Color.Hex("#FF5A5ACC"),
            spritesSelected = Color.Hex("#FFE45C"),
            alphaMaterial = Color.White.WithAlpha(0.3f),
            borderInfos = TerrainTiles.Borders,
            itemBase = PaletteTiles.Create(new EnvironmentItemView { isPaintingButton = true }),
            itemBase2 = PaletteTiles.Create(new EnvironmentItemView()),
        });
        // Only the painting template is given a click handler here; the decoration template,
        // itemBase2, gets none.
        editor.itemBase.Owner.Clickable(editor.itemBase.Selected);

        var tabs = new[] { Tab(editor, 0, "editor_terrain", "island/tile-meadow"), Tab(editor, 1, "editor_decorations", "island/tulips") };
        // Terrain at 0 and decorations at 1, the same indices that Tab passes to ButtonSelected.
        editor.furnButtons =
        [
            tabs[0].OnClick(editor.SwitchToTerrainPaint).Get<FurnButton>(),
            tabs[1].OnClick(editor.SwitchToDecoration).Get<FurnButton>()
        ];
        var (palette, done, toggles) = (PalettePanel(editor, tabs), DoneButton(editor), Toggles(editor));
        // On the home map the wheel works on the surface that is already there. Other maps get a
        // fresh DragCameraObject, which is not attached to any scene object here.
        var zoom = Ui.Area("Zoom",
            new WheelZoom { surface = map.IsHome ? map.Find("MoveBounds").Get<DragCameraObject>() : new DragCameraObject() });
        map.AddCanvas("IslandEditor", UiOrder.Editor,
            Ui.Group("IslandEditorScreen", zoom, SelectionPanel(editor), palette, done, toggles).Inactive().Ref(out editor.screen));
        // Has to follow AddCanvas: SelectionPanel runs within that call and fills rotateButton and
        // removeButton, which would still be unset before it.
        editor.blockRects = [palette, .. tabs, done, toggles, editor.rotateButton, editor.removeButton];
    }

    static SceneObject PalettePanel(EditMapManager editor, SceneObject[] tabs) =>
        Ui.Panel("Palette", new ColumnLayout { Padding = new Vector2(44, 38), FitHeight = true },
            Page("PaintScreen", "editor_terrain_hint", out editor.content).Ref(out editor.paintScreen),
            Page("DragItemScreen", "editor_decorations_hint", out editor.content2).Inactive().Ref(out editor.dragItemScreen))
        .With(tabs).Size(Columns * (PaletteTiles.Size.X + Spacing) + 100, 260).At(Anchor.Bottom, 0, -4)
        .Sliding().Ref(out editor.environmentScreenAnimator);

    /// <summary>
    /// Returns the whole page but passes out only the grid inside it, so callers can switch the
    /// page and fill the grid separately.
    /// </summary>
    static SceneObject Page(string name, string hintTerm, out SceneObject content) =>
        Ui.Column(6, Ui.Term(hintTerm, 28, TextStyle.Soft).Size(1600, 34), content = Ui.Grid(Columns, PaletteTiles.Size, Spacing),
            Ui.Gap(16)).Named(name);

    static SceneObject Tab(EditMapManager editor, int index, string term, string icon) =>
        EditorTab.Create(index == 0 ? "TerrainTab" : "DecorationsTab", icon, term, isFirst: index == 0)
            .At(Anchor.TopLeft, 60 + index * 268, EditorTab.Height - 4).Floating()
            .Clickable(editor.ClearSelectedItem).OnClick(editor.ButtonSelected, index);

    /// <summary>
    /// Clearing the selection is registered ahead of leaving, so keep the two handlers in this
    /// order.
    /// </summary>
    static SceneObject DoneButton(EditMapManager editor) =>
        Ui.Button("LeaveEditor", "editor_done", ButtonStyle.Primary, editor.ClearSelectedItem).OnClick(editor.ExitWithFade)
            .With(new BackButton()).Size(240, 92).At(Anchor.TopRight, -32, -28);

    static SceneObject Toggles(EditMapManager editor)
    {
        // Both captions sit at the same place on the snap button, free at 0 and snap at 1, so just
        // one of them should be active at a time. The array must be set before the row below reads
        // it.
        editor.freeSqmText = [Caption("editor_free"), Caption("editor_snap").Inactive()];
        return Ui.Row(56,
            Ui.RoundButton("SeeThrough", "island/eye", editor.ToogleShowObjects).Ref(out editor.toogleButton)
                .With(Caption("editor_see_through"),
                    Ui.Icon("On", "ui/tick", 56).CenteredOn(Anchor.TopRight, -14, -14).Inactive().Ref(out editor.xButton)),
            Ui.RoundButton("Snap", "island/snap", editor.ToogleSQMMove).Ref(out editor.sqmButton).With(editor.freeSqmText))
        .At(Anchor.TopLeft, 56, -26);
    }

    static SceneObject Caption(string term) => Ui.Term(term, 26, TextStyle.Outlined).Size(190, 34).CenteredOn(Anchor.Bottom, 0, -4);

    /// <summary>
    /// Starts switched off at three levels: the group, its UIObject and each button. Showing a
    /// button takes all three, which lets rotate and remove appear independently.
    /// </summary>
    static SceneObject SelectionPanel(EditMapManager editor) =>
        Ui.Group("Selection", editor.uiObject = new UIObject { alwaysVisible = true, Enabled = false },
            Ui.Row(16,
                Ui.RoundButton("Rotate", "island/rotate", editor.RotateSelected, size: 96, ring: "ui/disc-teal").Inactive()
                    .Ref(out editor.rotateButton),
                Ui.RoundButton("Remove", "island/remove", editor.RemoveSelected, size: 96, ring: "ui/disc-coral").Inactive()
                    .Ref(out editor.removeButton))
            .At(0, -86))
        .Size(10).Inactive().Ref(out editor.selectedButtons);
}
