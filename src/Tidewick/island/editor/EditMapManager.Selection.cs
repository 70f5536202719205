/*
 * Holds the one selected decoration and acts on it. Pin stores it and ties uiObject to it, and
 * ShowSelectionPanel offers only the actions it allows. Rotating and removing change the
 * decoration's record as well as the object on the island.
 */
namespace Tidewick;

public sealed partial class EditMapManager
{
    public void JustSelectItem(EnvironmentDecoration env)
    {
        if (IsOverUI())
            return;
        if (selectedItem != env)
            selectedItem.OrNull()?.SetDeactivedState();
        Pin(env);
        ActiveSelectedDelayed();
        env.SetActiveSelectedItem();
    }

    public void ClearSelectedItem()
    {
        selectedItem.OrNull()?.SetDeactivedState();
        Pin(null);
        ShowSelectionPanel(false);
    }

    public void ActiveSelectedDelayed() => ShowSelectionPanel(true);

    /// <summary>Swaps the selected decoration for its item's next variant.</summary>
    public void RotateSelected()
    {
        if (selectedItem.OrNull() is not { ItemReference: { } item } old)
            return;
        var variants = item.objectReferencePath;
        // With 4 variants, index 3 leads to (3 + 1) % 4 = 0. A name that matches none gives -1 and
        // so also variant 0.
        int next = (variants.FindIndex(path => Assets.Template(path)?.Name == old.Owner.Name) + 1) % variants.Count;
        var place = old.Owner.Position.WithY(0);
        var turned = EnvironmentDecoration.Create(item.ObjectReference(next)!, LocalSettings.instance.sceneObjectsParent, place);
        old.Owner.DestroyNow();
        turned.rot = next;
        turned.EnableSpaceChecker();
        Pin(turned);
        DecorationRecords.Rewrite(turned, place, turned.Yaw);
    }

    public void RemoveSelected() => RemoveEnvironment(selectedItem);

    public void RemoveEnvironment(EnvironmentDecoration? env)
    {
        if (!env.Exists() || !env.canDelete)
            return;
        // The record and the item are dealt with while the decoration still exists to be read.
        DecorationRecords.Delete(env);
        env.ItemReference?.addGlobal(canSetDirt: true, showNoticeList: true);
        LocalSettings.instance.environmentDecoration.Remove(env);
        env.Owner.DestroyNow();
        ClearSelectedItem();
        // Brings back the item's button if none had been left in stock.
        BuildItems(false);
    }

    void Pin(EnvironmentDecoration? env)
    {
        selectedItem = env;
        uiObject.obj = env?.Owner;
        uiObject.Enabled = env is not null;
    }

    void ShowSelectionPanel(bool shown)
    {
        var env = selectedItem.OrNull();
        selectedButtons.SetActive(shown);
        // Without a selection or an item the count is null, the comparison is false and the button
        // stays hidden.
        rotateButton.SetActive(env?.ItemReference?.objectReferencePath.Count > 1);
        removeButton.SetActive(env is { canDelete: true });
    }
}
