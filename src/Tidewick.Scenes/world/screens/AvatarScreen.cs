/*
 * Assembles the profile window in three columns and wires it to an AvatarScreenManager. Add
 * creates the manager first, because the column builders store labels, ticks and previews straight
 * into its fields through out references and bind its methods to the buttons. The window starts
 * inactive, and the manager keeps a reference to it as its screen.
 */
namespace Tidewick.Scenes;

/// <summary>The profile: the avatar with its sex switch on the left, its outfits in the middle, the statistics on the right.</summary>
static class AvatarScreen
{
    const float ProfileWidth = 380, StatisticsWidth = 440, Gutter = 16;

    public static void Add(MapScene map)
    {
        var profile = map.AddManager(new AvatarScreenManager());
        map.AddCanvas("Profile", UiOrder.Screen,
            Ui.Window("AvatarScreen", "my_angler", 1840, 900, profile.Hide, Portrait(profile), Outfits(profile), Statistics(profile))
                .Set<SceneObject>(window => window.Find("Panel")!.At(0, -76)).PopsIn().Inactive().Ref(out profile.screen));
    }

    /// <summary>
    /// The two previews stand on the same spot, so they would overlap if both were active. The
    /// manager holds a reference to each, as it does to the tick on each button.
    /// </summary>
    static SceneObject Portrait(AvatarScreenManager profile) => Ui.Inset("Portrait",
        Ui.Icon("Rays", "ui/glow", 380).At(0, 60),
        Ui.Pill("NamePlate", Ui.Text("Name", 40, TextStyle.Heading).Fill(20, 6, 20, 12).Ref(out profile.playerName)).Size(330, 80)
            .At(Anchor.Top, 0, -28),
        Ui.Icon("Shadow", "avatar/shadow", 240).At(0, -150),
        AvatarRig.Widget("MalePreview", Types.Genre.MALE, 440).At(0, 50).Ref(out profile.maleSkeletonView),
        AvatarRig.Widget("FemalePreview", Types.Genre.FEMALE, 440).At(0, 50).Ref(out profile.femaleSkeletonView),
        Ui.Row(36,
            SexButton("Male", "world/icon-male", "boy", out profile.maleChecker).OnClick(profile.SetMale, false),
            SexButton("Female", "world/icon-female", "girl", out profile.femaleChecker).OnClick(profile.SetFemale, false))
                .At(Anchor.Bottom, 0, 50))
        .Size(ProfileWidth, 770).At(Anchor.Left, 0, -4);

    static SceneObject SexButton(string name, string icon, string term, out SceneObject mark) =>
        Ui.RoundButton(name, icon, term: term, size: 130)
            .With(Ui.Icon("Chosen", "ui/tick", 60).CenteredOn(Anchor.TopRight, -14, -14).Ref(out mark));

    static SceneObject Outfits(AvatarScreenManager profile)
    {
        var list = Ui.CardList("Outfits", CardParts.CardSize, 0, out var content);
        content.Set<GridLayout>(grid => (grid.Spacing, grid.Padding) = (new Vector2(16, 2), new Vector2(0, 4)));
        // Needs the content object that the list has just yielded, and has to be set before it is
        // attached to that list below.
        profile.generator =
            new ItemGenerator { areaType = Types.ItemGeneratorArea.AVATAR, content = content, baseObject = ItemCards.Skin() };
        // The insets leave 380 + 16 = 396 units on the left and 440 + 16 = 456 on the right for
        // the neighbouring columns, so changing either width also resizes the wardrobe.
        return Ui.Inset("Wardrobe", list.Rewinding().With(profile.generator).Fill(24, 6, 4, 6))
            .Fill(ProfileWidth + Gutter, 9, StatisticsWidth + Gutter, 1);
    }

    /// <summary>
    /// The heading, nine rows and nine gaps add up to 56 + 9 × 73 + 9 × 6 = 767 units, just under
    /// the portrait's 770, so a further row would outgrow it.
    /// </summary>
    static SceneObject Statistics(AvatarScreenManager profile) => Ui.Column(6,
        Ui.Term("statistics", 38, TextStyle.Heading).Size(StatisticsWidth, 56),
        Statistic("stat_fish", "fish/clownfish", out profile.fishiesStatText),
        Statistic("stat_legendary", "icons/star", out profile.legendaryStatText),
        Statistic("stat_money", "icons/coin", out profile.totalMoneyStatText),
        Statistic("stat_distance", "world/icon-boot", out profile.totalDistanceStatText),
        Statistic("stat_trees", "world/round-tree", out profile.cutTreesStatText),
        Statistic("stat_rocks", "world/copper-rock", out profile.mineStonesStatText),
        Statistic("stat_chests", "world/chest-gold", out profile.chestsStatText),
        Statistic("stat_crafts", "icons/hammer", out profile.craftsStatText),
        Statistic("stat_days", "icons/sun", out profile.daysStatText)).At(Anchor.Right, 0, -4);

    /// <summary>
    /// The term serves both as the card's name and as its caption. The caption's right inset of 136
    /// is the value's width of 116 plus its margin of 20, so the two must change together.
    /// </summary>
    static SceneObject Statistic(string term, string icon, out Label value) => Ui.Card(term,
        Ui.Icon("Icon", icon, 56).At(Anchor.Left, 14, 2),
        Ui.Term(term, 26).Aligned(TextAlign.Left).Fill(82, 6, 136, 10),
        Ui.Text("Value", 32, TextStyle.Heading).Aligned(TextAlign.Right).Size(116, 50).At(Anchor.Right, -20, 2).Ref(out value))
            .Size(StatisticsWidth, 73);
}
