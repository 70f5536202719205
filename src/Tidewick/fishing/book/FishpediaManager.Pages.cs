/*
 * Splits the entries of a tab into pages and shows them two at a time. DisplayFishes and
 * DisplayItems choose the entries and pass BuildPages a way to fill one page; ShowSpread then
 * switches pages on and off, and TurnPage moves by a spread. BuildPages adds to _allPages, so
 * ResetContent must run before one tab is built over another.
 */
namespace Tidewick;

// Laying a tab out on pages and turning them, a spread at a time.
public sealed partial class FishpediaManager
{
    const int SpeciesPerPage = 3;
    const int RelicsPerRow = 3;
    const int RelicsPerPage = 9;
    const int PagesPerSpread = 2;

    public Label _pagesText;
    public SceneObject _leftPage;
    public SceneObject _rightPage;
    public SceneObject _fishBase;

    /// <summary>The template of a row of relics, whose first child holds the entries.</summary>
    public SceneObject _itemBase;

    public SceneObject _itemIndividualBase;

    public List<Fish> _activeFishes = [];
    public List<SceneObject> _allPages = [];
    public List<SceneObject> _activePages = [];
    public int _pageCount;

    /// <summary>The number, from 1, of the last page of the spread.</summary>
    public int _currentPage;

    public void DisplayFishes(Types.Rarity rarity) => BuildPages(species.Where(fish => fish.rarity == rarity), SpeciesPerPage, (page, species) =>
    {
        // Here species is the lambda's parameter, the few fish of this page, and not the field
        // that LoadFishes fills.
        foreach (var fish in species)
            SetupFish(fish, AddEntry(_fishBase, page));
    });

    public void DisplayItems(ItemType type)
    {
        // Relics become Fish so that they can share the page building. A type other than RELIC
        // gives no entries.
        var relics = Items.instance.items.Where(item => type == ItemType.RELIC && item.type == type).Select(item => item.ToFish());
        BuildPages(relics, RelicsPerPage, (page, onPage) =>
        {
            foreach (var inRow in onPage.Chunk(RelicsPerRow))
            {
                var row = AddEntry(_itemBase, page).Children[0];
                foreach (var relic in inRow)
                    SetupItem(relic, AddEntry(_itemIndividualBase, row));
            }
        });
    }

    public void TurnPage(bool right, SceneObject button)
    {
        Punch(button);
        (right ? _turnPageLeftButton : _turnPageRightButton).Owner.SetActive(true);
        if (_activePages.Count == 0)
            return;
        // With five pages the spreads start at 0, 2 and 4; turning right from 4 gives 6, which is
        // out of range and ignored.
        var first = _allPages.IndexOf(_activePages[0]) + (right ? PagesPerSpread : -PagesPerSpread);
        if (first >= 0 && first < _allPages.Count)
            ShowSpread(first);
    }

    public void UpdatePageText() => _pagesText.Text = $"{_currentPage:00}/{_pageCount:00}";

    public void ResetContent()
    {
        _allPages.ForEach(page => page.Destroy());
        _allPages.Clear();
        // Cleared along with the pages, or ShowSpread would try to hide destroyed ones.
        _activePages.Clear();
    }

    void BuildPages(IEnumerable<Fish> entries, int perPage, Action<SceneObject, Fish[]> fill)
    {
        _activeFishes = [.. entries];
        foreach (var (index, onPage) in _activeFishes.Chunk(perPage).Index())
        {
            // Even indexes are left-hand pages, so seven fish make a left, a right and a left page
            // holding 3, 3 and 1.
            var template = index % PagesPerSpread == 0 ? _leftPage : _rightPage;
            var page = Stage.Copy(template, template.Parent);
            fill(page, onPage);
            _allPages.Add(page);
        }
        _pageCount = _allPages.Count;
        if (_pageCount > 0)
            ShowSpread(0);
    }

    void ShowSpread(int firstPage)
    {
        _activePages.ForEach(page => page.SetActive(false));
        // Take stops at the end of the list, so an odd last page stands alone: the third spread of
        // five pages gives 4 + 1 and reads 05/05.
        _activePages = [.. _allPages.Skip(firstPage).Take(PagesPerSpread)];
        _activePages.ForEach(page => page.SetActive(true));
        _currentPage = firstPage + _activePages.Count;
        UpdatePageText();
    }

    static SceneObject AddEntry(SceneObject template, SceneObject parent)
    {
        var entry = Stage.Copy(template, parent);
        entry.SetActive(true);
        return entry;
    }
}
