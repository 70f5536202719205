/*
 * Builds the fish book's object tree and hands its parts to a FishpediaManager. Create makes the
 * manager and a BookEnds component first, because the Ref calls further down write the pages, tabs
 * and buttons straight into their fields. The tree comes out with its screen, pages and endpaper
 * inactive. Once it runs, BookEnds reads the manager's page state after each update and adjusts
 * the arrows and the endpaper to match.
 */
namespace Tidewick.Scenes;

/// <summary>The fish book: an open volume with a tab for each rarity along its top.</summary>
static partial class FishBook
{
    /// <summary>
    /// In the volume's units. The page centres lie 2 × 392 = 784 apart, so two pages 730 wide leave
    /// a gap of 54 at the spine. The endpaper uses the same offset, which puts it where the right
    /// page goes.
    /// </summary>
    const float PageWidth = 730, PageHeight = 768, PageOffset = 392;

    public static SceneObject Create()
    {
        // The three templates are built by other members of this partial class.
        var book = new FishpediaManager { _fishBase = SpeciesEntry(), _itemBase = RelicRow(), _itemIndividualBase = RelicEntry() };
        // Must exist before the volume is built, since the endpaper's Ref writes into it.
        var ends = new BookEnds { Book = book };
        // The template holds the book at its opened size, which is the size it is painted ahead at; opening swells it from nothing.
        var volume = Ui.Icon("Book", "book/book").At(0, -66).With(
            ends,
            Ui.Icon("Endpaper", "book/sketch").At(PageOffset, 12).Inactive().Ref(out ends.Endpaper),
            Tabs(book).At(Anchor.TopLeft, 70, 80),
            Page("LeftPage", -PageOffset).Ref(out book._leftPage),
            Page("RightPage", PageOffset).Ref(out book._rightPage),
            Ui.Pill("Counter", Ui.Text("Pages", 30, TextStyle.Heading).Fill(8, 4, 8, 10).Ref(out book._pagesText)).Size(170, 60)
                .At(Anchor.Bottom, 0, 8),
            Ui.IconButton("PreviousPage", "ui/previous", 96).CenteredOn(Anchor.Left, -16).Ref(out book._turnPageLeftButton),
            Ui.IconButton("NextPage", "ui/next", 96).CenteredOn(Anchor.Right, 16).Ref(out book._turnPageRightButton),
            Ui.CloseButton(null).CenteredOn(Anchor.TopRight, 4, -72).Ref(out book._closeButton));
        // The manager sits on the outer group, not on the inactive Screen, so hiding the screen
        // leaves the manager's own object active. The backdrop starts at alpha 0.
        return Ui.Group("FishBook", book, new Canvas { Order = UiOrder.Screen },
            Ui.Group("Screen",
                Ui.SeaBackdrop().With(new WidgetGroup { Alpha = 0 }).Ref(out book._background),
                volume.Ref(out book._bookBackground)).With(new PaintedAhead()).Inactive().Ref(out book._screen));
    }

    /// <summary>
    /// The row is as tall as a selected tab and aligned to the bottom, so tabs of the smaller size
    /// stand on its lower edge with room above to grow. Each Tab call fills one button field of the
    /// manager.
    /// </summary>
    static SceneObject Tabs(FishpediaManager book) =>
        Ui.Row(12,
                Tab("Bronze", "bronze", "ui/rarity-bronze", out book._bronzeButton),
                Tab("Silver", "silver", "ui/rarity-silver", out book._silverButton),
                Tab("Gold", "gold", "ui/rarity-gold", out book._goldButton),
                Tab("Platinum", "platinum", "ui/rarity-platinum", out book._platinumButton),
                Tab("Diamond", "diamond", "ui/rarity-diamond", out book._diamondButton),
                Tab("Legendary", "lendary", "ui/rarity-legendary", out book._lendaryButton),
                Tab("Boss", "boss", "ui/rarity-boss", out book._bossButton),
                Tab("Relic", "book_relics", "relics/ammonite", out book._relicButton),
                Ui.Gap(16),
                Ui.Term("book_title", 52, TextStyle.Outlined).Aligned(TextAlign.Left).Size(420, 84))
            .Unfitted().Size(1240, FishpediaManager.SelectedTabSize).Aligned(TextAlign.BottomLeft);

    /// <summary>
    /// Both faces are stacked in one area and Selected starts inactive. The label is a child of
    /// Selected, so an unselected tab shows only its icon, which lies above both faces.
    /// </summary>
    static SceneObject Tab(string name, string term, string icon, out Button button) =>
        Ui.Area(name + "Tab",
                Ui.Picture("Unselected", "book/tab"),
                Ui.Picture("Selected", "book/chosen-tab",
                    Ui.Term(term, 30, TextStyle.Outlined).Size(220, 40).CenteredOn(Anchor.Top, 0, 20)).Inactive(),
                Ui.Icon("Icon", icon).Fill(13, 11, 13, 15))
            .Size(FishpediaManager.TabSize).Clickable().Ref(out button);

    /// <summary>
    /// Keeps its fixed size whatever it holds, and starts empty and inactive.
    /// </summary>
    static SceneObject Page(string name, float x) =>
        Ui.Column(10).Named(name).Unfitted().Aligned(TextAlign.Top).Size(PageWidth, PageHeight).At(x, 12).Inactive();

    /// <summary>Greys an arrow that has no page to turn to, and shows a sketch where the right page is blank.</summary>
    sealed class BookEnds : Component
    {
        public FishpediaManager Book;
        public SceneObject Endpaper;

        /// <summary>
        /// Runs after the ordinary updates, so a page turned in this frame is already counted.
        /// </summary>
        protected override void OnLateUpdate()
        {
            // With two active pages, a current page of 2 greys the left arrow and 4 lights it.
            Book._turnPageLeftButton.Image.Look = LookOf(Book._currentPage > Book._activePages.Count);
            // With a page count of 5, a current page of 4 lights the right arrow and 5 greys it.
            Book._turnPageRightButton.Image.Look = LookOf(Book._currentPage < Book._pageCount);
            Endpaper.SetActive(Book._activePages.Count == 1);
        }

        static SpriteLook LookOf(bool canTurn) => canTurn ? SpriteLook.Normal : SpriteLook.Grey;
    }
}
