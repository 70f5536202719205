/*
 * Builds the screen where the player picks an angler and enters a name, and hands its parts to a
 * PlayerNameScreenManager. Add makes the manager first, since the builders write references into
 * it and bind its methods. Each Card registers itself in the manager's characters list, and
 * Keyboard supplies an overlay with the text field. The screen, the confirm button and the
 * keyboard start inactive.
 */
namespace Tidewick.Scenes;

/// <summary>The first screen of a new game: two anglers to choose from, and a name to type.</summary>
static class NameScreen
{
    public static void Add(MapScene map)
    {
        var naming = map.AddManager(new PlayerNameScreenManager());
        map.AddCanvas("Naming", UiOrder.Skip + 1,
            Ui.Area("NameScreen", new WidgetGroup(),
                Ui.Solid("Sea", Palette.Sea),
                Ui.Waves(columns: 9, rows: 7),
                Ui.Icon("Islet", "world-map/islet", 330).At(-770, -250),
                Ui.Icon("Schooner", "world-map/schooner", 220).At(780, -280),
                Ui.Icon("Cloud", "world-map/cloud").At(-760, 300),
                Ui.Panel("Panel",
                    Ui.Ribbon(Ui.Term("choose_your_angler", 46, TextStyle.Outlined), 720),
                    Ui.Row(48, Card(naming, Types.Genre.MALE, "boy"), Card(naming, Types.Genre.FEMALE, "girl")).At(0, 112),
                    Ui.Pill("NamePlate", Ui.Text("Name", 44, TextStyle.Heading).Fill(24, 6, 24, 12).Ref(out naming.playerName))
                        .Size(520, 88).At(0, -226).Clickable(naming.CallNameEdit).Set<Button>(plate => naming.nameField = plate),
                    Ui.Button("Confirm", "confirm_character", onClick: naming.ConfirmGenre).OnClick(naming.HideFlagsScreen)
                        .Size(360, 96).At(0, -334)
                        .Inactive().Ref(out naming.confirmGenreButton),
                    Keyboard().At(0, -280).Ref(out naming.keyboard)).Size(1040, 900).At(0, -20),
                Ui.Column(20, SettingsScreen.Flags()).At(Anchor.TopRight, -70, -110).Ref(out naming.flagScreen))
            .PopsIn().Inactive().Ref(out naming.screen));
    }

    /// <summary>
    /// The order of the calls fixes each card's index: the male card is built first and selects 0,
    /// the female card selects 1.
    /// </summary>
    static SceneObject Card(PlayerNameScreenManager naming, Types.Genre sex, string term)
    {
        var card = new CharacterGenreUIInfo { infoGenre = sex };
        // Must precede the building of the card, which takes Count - 1 as its own index; added
        // later, the first card would pass -1 to SelectCharacter.
        naming.characters.Add(card);
        return Ui.Card(sex == Types.Genre.MALE ? "MaleCard" : "FemaleCard",
                Ui.Inset("Stage").Fill(18, 18, 18, 92),
                Ui.Group("Picked",
                    Ui.Icon("Rays", "ui/rays", 350).At(0, 36).Tint(Palette.Gold)
                        .With(new RotateEffect { speed = 20, unscaledDeltaTime = true }),
                    Ui.Icon("Tick", "ui/tick", 96).CenteredOn(Anchor.TopRight, -24, -24)).Inactive().Ref(out card.selectedMark),
                Ui.Icon("Shadow", "avatar/shadow", 200).At(0, -122),
                AvatarRig.Widget("Figure", sex, 360).At(0, 40).Ref(out card.characterSkeletonView),
                Ui.Term(term, 42, TextStyle.Heading).Across(Anchor.Bottom, 60, 24))
            .Size(390, 510).Clickable().OnClick(naming.SelectCharacter, naming.characters.Count - 1).Ref(out card.selectButton);
    }

    /// <summary>Lies over the name plate while the name is typed.</summary>
    static SceneObject Keyboard()
    {
        var keyboard = new NameKeyboard();
        var field = Ui.Field("NameField").Size(540, 92).At(Anchor.Top).Ref(out keyboard.input);
        // Ref has to fill keyboard.input first, so the subscription must follow the line above.
        keyboard.input.Submitted.Add(keyboard.Submit);
        // The height of 202 is the field's 92, the button's 96 and a gap of 14. At its place in
        // the panel this puts Done over the confirm button, so moving either one uncovers the
        // other.
        return Ui.Group("Keyboard", keyboard, field, Ui.Button("Done", "name_done", onClick: keyboard.Done).Size(360, 96).At(Anchor.Bottom))
            .Size(540, 202).Inactive();
    }
}
