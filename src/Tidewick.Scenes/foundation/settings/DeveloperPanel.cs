/*
 * Builds the tester's window around a HackButtons manager. The buttons along the top call
 * ShowScreen with a number, and the three lists below are the pages it can show. The grants are
 * filled in here, while the flag and fish lists stay empty and the manager gets a template for the
 * entries of each. The window starts inactive.
 */
namespace Tidewick.Scenes;

/// <summary>The tester's panel. It is built only while the designer's setting is on.</summary>
static class DeveloperPanel
{
    public static HackButtons Build(MapScene map, SceneObject canvas)
    {
        // The manager is made first because the window needs it twice: its methods are the click
        // handlers, and its fields receive the lists and screens.
        var hacks = map.AddManager(new HackButtons { worldChangeHackButton = FlagRow(), fishHackButton = FishTile() });
        canvas.With(Ui.Window("DeveloperPanel", "developer_title", 1420, 860, hacks.Hide,
            Ui.Row(20,
                Page("FlagsPage", "developer_flags", hacks, HackButtons.FlagsPage),
                Page("FishPage", "developer_fish", hacks, HackButtons.FishPage),
                Page("GrantsPage", "developer_grants", hacks, HackButtons.ItemsPage),
                Ui.Button("SwitchSex", null, ButtonStyle.Gem).OnClick(hacks.ShowScreen, HackButtons.SwitchSex)
                    .Set<Label>(label => label.Text = "Avatar").Ref(out hacks.sexButtonText)).At(Anchor.Top, 0, -8),
            Ui.Group("Pages",
                Ui.CardList("Flags", new Vector2(620, 72), 10, out hacks.worldChangeContent).Ref(out hacks.worldChangeScreen),
                Ui.CardList("Fish", new Vector2(144, 112), 12, out hacks.fishHackContent).Ref(out hacks.fishScreen),
                Ui.CardList("Grants", new Vector2(400, 110), 20, out hacks.itemCardViewContent).Ref(out hacks.itemScreen))
                    .Fill(8, 112, 0, 0))
            .PopsIn().Inactive().Ref(out hacks.screen));
        // This has to follow the window, where CardList sets itemCardViewContent. A caption is
        // plain text with no tie to the amount passed to the handler, so "+1000" and 1000 must be
        // changed together. "EmptyEnergy" differs from the rest in setting a value, 0, where the
        // others add.
        hacks.itemCardViewContent.With(
            Grant("AddMoney", "icons/coin", "+1000").OnClick(hacks.AddMoney, 1000),
            Grant("AddGems", "icons/gem", "+100").OnClick(hacks.AddMGem, 100),
            Grant("AddExperience", "hud/experience", "+300").OnClick(hacks.AddExpHack, 300),
            Grant("AddEnergy", "icons/energy", "+20").OnClick(hacks.AddEnergyHack, 20),
            Grant("EmptyEnergy", "icons/energy", "= 0").OnClick(hacks.SetEnergyHack, 0),
            Grant("PassTime", "icons/sun", "+3 h").OnClick(hacks.TimePassHack, 3f));
        return hacks;
    }

    /// <summary>
    /// The page number is bound to the click here, so it has to be one that ShowScreen knows, such
    /// as HackButtons.FlagsPage.
    /// </summary>
    static SceneObject Page(string name, string term, HackButtons hacks, int page) =>
        Ui.Button(name, term, ButtonStyle.Teal).OnClick(hacks.ShowScreen, page);

    static SceneObject Grant(string name, string icon, string amount) => Ui.Button(name, null, ButtonStyle.Quiet)
        .Set<Label>(label => label.Text = amount).With(Ui.Icon("Icon", icon, 64).At(Anchor.Left, 28, 5));

    /// <summary>
    /// Returns the component and not the card it sits on, as the manager's template field takes the
    /// component. The toggle reports to this row's own ValueChanged, and the text is left for the
    /// flag's tag.
    /// </summary>
    static WorldChangeHackButton FlagRow()
    {
        var row = new WorldChangeHackButton();
        Ui.Card("Flag", row,
            Ui.Toggle("State", row.ValueChanged).Size(52).At(Anchor.Left, 14, 2).Ref(out row.toggle),
            Ui.Text("Tag", 28).Aligned(TextAlign.Left).Fill(82, 6, 14, 10).Ref(out row.text));
        return row;
    }

    /// <summary>
    /// Works like FlagRow, but the whole card is the button. The picture has no sprite yet and is
    /// reached through tile.img.
    /// </summary>
    static FishHackButton FishTile()
    {
        var tile = new FishHackButton();
        Ui.Card("Species", tile, Ui.Icon("Picture", null).Fill(14).Ref(out tile.img)).Clickable(tile.AddFish);
        return tile;
    }
}
