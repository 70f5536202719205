/*
 * Builds the fish book's entries in their locked state: silhouettes, with the unlocked backgrounds
 * and the lit stars inactive. SpeciesEntry combines a slot for each level, the habits panel and
 * LegendaryShowcase, which rearranges the entry once it starts. RelicEntry puts the same Portrait
 * into a narrower card. Object names serve as lookup keys here, so renaming one breaks the
 * searches for it.
 */
namespace Tidewick.Scenes;

// One species or relic on a page. The logic finds these children by name.
static partial class FishBook
{
    const float EntryHeight = 246;

    static readonly Color SilhouetteColor = Color.Hex("#ADB5C8");

    static SceneObject SpeciesEntry() =>
        Ui.Card("Species",
                Ui.Text("Fish_Name", 34, TextStyle.Heading).Across(Anchor.Top, 44, -10, margin: 24),
                Ui.Row(10, Enumerable.Range(1, Fish.LevelCount).Select(LevelSlot)).Named("Fish_Levels")
                    .At(Anchor.BottomLeft, 18, 16),
                Habits().Size(170, 170).At(Anchor.BottomRight, -14, 18))
            .Size(PageWidth, EntryHeight).With(new LegendaryShowcase());

    /// <summary>
    /// The level is also the number of stars, counted from 1: slot 2 is Fish_lvl_2 with two
    /// sockets, each holding an inactive lit star. The negative margin lets Size run 20 units past
    /// either side.
    /// </summary>
    static SceneObject LevelSlot(int stars) =>
        Ui.Group($"Fish_lvl_{stars}", Portrait(bottom: 32)).Size(170).With(
                Ui.Row(0, Enumerable.Range(0, stars).Select(_ =>
                    Ui.Icon("Star", "fishing/star-socket", 28).With(Ui.Icon("Image", "icons/star", 30).Inactive())))
                .Named("Stars").At(Anchor.Bottom, 0, 26),
                Ui.Text("Size", 24).Across(Anchor.Bottom, 28, -2, margin: -20));

    static SceneObject Habits() =>
        Ui.Group("Fish_Info",
            Ui.Group("Area",
                Ui.Term("book_unknown", 24, TextStyle.Soft).Named("LockedText").Fill(6),
                Ui.Term("book_where", 24, TextStyle.Soft).Named("UnlockedWhere").Across(Anchor.Top, 28, -6),
                Ui.Text("UnlockedMap", 26).Across(Anchor.Top, 64, -34)),
            Ui.Row(6, Ui.Icon("Sol", "icons/sun", 46), Ui.Icon("Lua", "icons/moon", 46), Ui.Icon("Chuva", "fishing/rain", 46))
                .Named("Weather").At(Anchor.Bottom, 0, 16));

    /// <summary>
    /// The inner row starts empty and spaces what is added by 14; it has the same height as a relic
    /// card.
    /// </summary>
    static SceneObject RelicRow() => Ui.Group("RelicRow", Ui.Row(14).At(Anchor.Left, 8)).Size(PageWidth, EntryHeight);

    static SceneObject RelicEntry() =>
        Ui.Card("Relic", Portrait(bottom: 62, margin: 16))
            .With(Ui.Text("Fish_Name", 25, TextStyle.Heading).Across(Anchor.Bottom, 44, 14, margin: 14)).Size(228, EntryHeight);

    /// <summary>A silhouette on paper, until the logic lays the picture over it on water.</summary>
    static SceneObject[] Portrait(float bottom, float margin = 0) =>
    [
        Ui.Group("Backgrounds",
                Ui.Picture("Locked_Background", "book/locked-slot"),
                Ui.Picture("Unlocked_Background", "book/slot").Inactive())
            .Fill(margin, margin, margin, bottom),
        Ui.Icon("Fish_Mask", null).Fill(margin + 8, margin + 8, margin + 8, bottom + 14)
            .Tint(SilhouetteColor).Set<Image>(mask => mask.Look = SpriteLook.White)
            .With(Ui.Icon("Image", null).Fill()),
    ];

    /// <summary>A legendary entry keeps one slot and no habits, so that slot moves to the middle and widens.</summary>
    sealed class LegendaryShowcase : Component
    {
        /// <summary>
        /// Runs once and takes hidden Stars as the sign of a legendary entry, so they must be
        /// hidden before this component starts.
        /// </summary>
        protected override void OnStart()
        {
            var slot = Owner.Find("Fish_Levels/Fish_lvl_1")!;
            if (slot.Find("Stars")!.ActiveSelf)
                return;
            slot.Size(420, 206);
            // The parent is the Fish_Levels row, which moves from the bottom left to the bottom
            // centre and takes the slot along.
            slot.Parent!.At(Anchor.Bottom, 0, -16);
        }
    }
}
