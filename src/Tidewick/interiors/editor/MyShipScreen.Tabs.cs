/*
 * Keeps the editor's tabs in step with the two lists, of which the boats' shows only under its own
 * tab. Opening the editor runs SetBtns, which presses a tab's button after a short wait, and
 * ButtonSelected records and draws the choice.
 */
namespace Tidewick;

public partial class MyShipScreen
{
    public const int FurnitureTab = 0;
    public const int BoatsTab = 1;

    /// <summary>From here on, the tabs are the categories under the furniture tab.</summary>
    public const int FirstCategoryTab = 3;

    const float FirstPressDelay = 0.1f;

    public FurnButton?[] furnButtons = [];
    public ItemGenerator? itemsListView;
    public ItemGenerator? shipsListView;
    public int lastSelected = -1;

    public void ButtonSelected(int a)
    {
        itemsListView.OrNull()?.Owner.SetActive(a != BoatsTab);
        shipsListView.OrNull()?.Owner.SetActive(a == BoatsTab);
        foreach (var (index, tab) in furnButtons.Index())
        {
            // A category lights the furniture tab as well: for 4, tabs 4 and 0 look selected.
            if (index == a || (index == FurnitureTab && a >= FirstCategoryTab))
                tab?.Selected();
            else
                tab?.NotSelected();
        }
        lastSelected = a;
    }

    /// <summary>Lists the owned furniture of one category, or all of it for NONE.</summary>
    public void ListCategory(Category category)
    {
        if (itemsListView!.furnitureType == category)
            return;
        itemsListView.furnitureType = category;
        itemsListView.CancelCalls();
        itemsListView.DeleteAllAndRebuild();
    }

    public IEnumerator<Wait> SetBtns(bool forceSetFurnitures)
    {
        yield return Wait.RealSeconds(FirstPressDelay);
        // Before any choice lastSelected is -1, which the maximum turns into the furniture tab.
        PressTab(forceSetFurnitures ? FurnitureTab : Math.Max(lastSelected, FurnitureTab));
    }

    /// <summary>
    /// Raises the button's own event, so that everything attached to the press runs, as for a tap.
    /// </summary>
    void PressTab(int tab) => furnButtons[tab]!.Owner.Get<Button>().Clicked.Raise();
}
