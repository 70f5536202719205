/*
 * Keeps the editor's palette in step with the items in stock and tracks which painting tool is
 * chosen. BuildItems matches the buttons to the offered items, reusing those it can, and the two
 * Switch methods change between painting and decorating. Each switch drops the current tool, falls
 * back to the mover and turns the decorations' space checkers off or on.
 */
namespace Tidewick;

public sealed partial class EditMapManager
{
    /// <summary>
    /// True for a drag out of the palette only; moving a decoration that already stands sets
    /// draggingObjBig but not draggingObj.
    /// </summary>
    public bool IsDragging() => draggingObj.Exists();

    public EnvironmentItemView? GetDraggingReference() => draggingObj.OrNull() ?? selectedTerrain.OrNull();

    /// <summary>Builds the palette anew, or without the tools brings it up to date. Painting does that for every cell.</summary>
    public void BuildItems(bool includeTools)
    {
        if (includeTools)
            ClearPalette();
        var buttons = instantiatedEnvironmentItem;
        // Tools stay on offer even at a count of zero.
        var offered = Items.instance.items.FindAll(item =>
            item.type is ItemType.ENVIRONMENT or ItemType.ENVIRONMENT_DECORATION && (item.globalCount > 0 || item.IsTool()));
        foreach (var spent in buttons.Where(button => !offered.Contains(button.reference!)))
            spent.Owner.Destroy();

        // A reused button stays the same object, so selectedTerrain still points at it after the
        // update. After ClearPalette the list is empty and every button is made anew.
        instantiatedEnvironmentItem = offered.ConvertAll(item => buttons.Find(button => button.reference == item) ?? AddButton(item));
        foreach (var (button, item) in instantiatedEnvironmentItem.Zip(offered))
        {
            // Each tool goes in front of the one before, so within one panel tools A, B and items
            // C, D end up as B, A, C, D.
            button.Build(item);
            if (item.IsTool())
                button.Owner.MoveToFirst();
            else
                button.Owner.MoveToLast();
        }
    }

    /// <summary>
    /// Brings the palette up to date once a stroke has spent one of an item. While some are left only that item's button
    /// changes, where building every button again at each cell painted would redo all the others for nothing.
    /// </summary>
    public void ShowSpent(ItemValues item)
    {
        // At zero, or without a button, the full pass is needed, since only that removes and adds
        // buttons.
        if (item.globalCount > 0 && instantiatedEnvironmentItem.Find(button => button.reference == item) is { } button)
            button.Build(item);
        else
            BuildItems(false);
    }

    public void SelectTerrain(EnvironmentItemView envItem)
    {
        selectedTerrain = envItem;
        // Choosing the same button again must not deselect it.
        if (lastSelectedTerrain != envItem)
            lastSelectedTerrain.OrNull()?.Deselect();
        lastSelectedTerrain = envItem;
    }

    public void SelectMover() => instantiatedEnvironmentItem.Find(button => button.IsMover)?.Selected();

    public void ButtonSelected(int a)
    {
        DropPaintingTool();
        foreach (var tab in furnButtons)
            tab.NotSelected();
        furnButtons[a].Selected();
    }

    public void SwitchToTerrainPaint()
    {
        ShowPanel(decorating: false);
        // Inactive checkers receive no touches, so decorations cannot be picked up while the
        // ground is painted.
        LocalSettings.instance.DeactiveAllEnvironmentSpaceChecker();
    }

    public void SwitchToDecoration()
    {
        ShowPanel(decorating: true);
        LocalSettings.instance.ActiveAllEnvironmentSpaceChecker();
    }

    public void HideSeeds()
    {
        draggingSomething = true;
        environmentScreenAnimator.Play("Hide");
    }

    public void ShowSeeds()
    {
        draggingSomething = false;
        environmentScreenAnimator.Play("Show");
    }

    EnvironmentItemView AddButton(ItemValues item)
    {
        var button = item.type == ItemType.ENVIRONMENT ? Stage.Copy(itemBase, content) : Stage.Copy(itemBase2, content2);
        button.Owner.Name = item.name;
        return button;
    }

    void ClearPalette()
    {
        foreach (var button in instantiatedEnvironmentItem)
            button.Owner.Destroy();
        instantiatedEnvironmentItem.Clear();
    }

    void DropPaintingTool()
    {
        // lastSelectedTerrain is kept, so SelectTerrain may deselect that button once more later.
        selectedTerrain = null;
        lastSelectedTerrain.OrNull()?.Deselect();
    }

    void ShowPanel(bool decorating)
    {
        DropPaintingTool();
        // Comes after the drop, which clears selectedTerrain.
        SelectMover();
        sqmButton.Owner.SetActive(decorating);
        dragItemScreen.SetActive(decorating);
        paintScreen.SetActive(!decorating);
    }
}
