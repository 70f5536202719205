/*
 * Builds the visiting screen round a SocialScreenManager, whose fields are filled through out
 * arguments as the widgets are made. The manager comes first because pager, search bar and window
 * bind to its methods. The empty hint and the list of buttons come last, as they need the finished
 * widgets.
 */
namespace Tidewick.Scenes;

/// <summary>The list of islands that can be visited, with its search.</summary>
static class SocialScreen
{
    const int LongestSearch = 40;
    const int StarCount = 5;

    public static void Build(MapScene map)
    {
        var social = map.AddManager(new SocialScreenManager { socialPlayerView = Row() });

        // An error report asks the ban list, also after the error screen has stopped everything else.
        social.Owner.Tagged(DumpManager.PreserveTag);
        // Pager and search bar are kept in variables because their buttons are collected again at
        // the end.
        var pager = Pager.Build(social.FindPrevSocialPlayers, social.FindNextSocialPlayers, out social.textPagination);
        var search = SearchBar(social);
        map.AddCanvas("Visits", UiOrder.Screen,
            Ui.Window("SocialScreen", "social_title", 1240, 900, social.Hide,
                search,
                Ui.Inset("Islands",
                    Ui.List("IslandList", 12, out social.content).Fill(26, 14, 6, 14),
                    Ui.Spinner().Inactive().Ref(out social.loadSpin)).Fill(8, 122, 8, 100),
                pager)
            .PopsIn().Inactive().Ref(out social.screen));
        var hint = Ui.EmptyHint("hud/island", "social_empty");
        // The spinner's parent is the "Islands" inset, which it has only once the window is
        // assembled. The hint is both a child there and the object that EmptyListHint is given.
        social.loadSpin.Parent!.With(new EmptyListHint { content = social.content, loading = social.loadSpin, hint = hint }, hint);
        // Holds the pager and search buttons, inactive ones included, but not the close button or
        // the visit buttons of the rows.
        social.interactables = [.. pager.GetAllInChildren<Button>(true), .. search.GetAllInChildren<Button>(true)];
    }

    /// <summary>
    /// Submitting the field and pressing "Find" run the same search. The button takes 244 + 8 = 252
    /// units on the right, so the field ends at 268, and the clear button at 284 lies 16 inside it.
    /// Resizing one means moving the others.
    /// </summary>
    static SceneObject SearchBar(SocialScreenManager social) =>
        Ui.Group("Search",
            Ui.Field("SearchField", "social_search_hint", LongestSearch).Fill(8, 0, 268, 4).Ref(out social.inputFindPlayer)
                .Set<TextField>(field => field.Submitted.Subscribe(_ => social.FindPlayer())),
            Ui.IconButton("ClearSearch", "ui/close", 56, social.ClearFind).At(Anchor.Right, -284, 4).Ref(out social.clearFindButton),
            Ui.Button("Find", "social_search", ButtonStyle.Teal, social.FindPlayer).Size(244, 88).At(Anchor.Right, -8))
        .Across(Anchor.Top, 88, -18);

    static SocialPlayerView Row()
    {
        var row = new SocialPlayerView { destroyIfBanned = true };
        var stars = Ui.Row(2, Enumerable.Range(0, StarCount).Select(_ => Ui.Icon("Star", "icons/star", 28))).At(Anchor.Right, -350, 2);
        // Taken from the star row alone, so the larger star behind the level number is not among
        // the five.
        row.startsImgs = [.. stars.GetAllInChildren<Image>(true)];
        // The card is not returned: the view becomes a component of it and leads to it through its
        // owner.
        Ui.Card("Island", row,
            Ui.Icon("Ring", "ui/disc", 96).At(Anchor.Left, 16, 2).With(Ui.Icon("Isle", "hud/island", 64).At(0, 4)),
            Ui.Text("Names", 36, TextStyle.Heading).Aligned(TextAlign.Left).Fill(132, 12, 360, 16).Ref(out row.playerNameText)
                .Set<Label>(names => names.RichText = false),
            stars,
            Ui.Icon("Level", "icons/star", 84).At(Anchor.Right, -256, 4)
                .With(Ui.Text("Number", 30, TextStyle.Outlined).Outline(Palette.Ink).Fill(16, 22, 16, 14).Ref(out row.playerLevel)),
            Ui.Button("Visit", "social_visit", ButtonStyle.Primary, row.Visit).Size(220, 84).At(Anchor.Right, -18, 0))
        .Size(1000, 120);
        return row;
    }
}
