/*
 * Leads a new player from choosing a character to a confirmed name, in coroutines that wait on the
 * keyboard and the message box. SelectCharacter keeps the confirm button in step with
 * selectedGenre, and ConfirmGenre starts _ConfirmGenre, which repeats TypeName and AskToKeepName
 * until the answer is final. It ends in AcceptCharacter, which gives the avatar its sex and name,
 * or in ChooseAgain, which reopens the cards. Box.outputValue carries the answers, and
 * digitableName keeps the typed name between rounds.
 */
using System.Text.RegularExpressions;

namespace Tidewick;

/// <summary>The first-run screen on which the player picks a character and types its name.</summary>
public sealed partial class PlayerNameScreenManager : Component
{
    const string PlaceholderName = "TESTADOR";
    const int MaxNameLength = 10;

    public SceneObject screen;
    public SceneObject flagScreen;
    public SceneObject confirmGenreButton;
    public Types.Genre selectedGenre;
    public Label playerName;
    public List<CharacterGenreUIInfo> characters = [];
    public bool selectCharacter = true;
    public NameKeyboard keyboard;
    public string digitableName = "";
    public bool waitingNameInput;

    /// <summary>The plate under the name, which looks pressable only while the name can be typed.</summary>
    public Button? nameField;

    public static PlayerNameScreenManager instance => Instance.Find<PlayerNameScreenManager>(includeInactive: true);

    static MsgInfoManager Box => MsgInfoManager.instance;

    public void Show()
    {
        playerName.Text = Localisation.Translate("you");
        screen.SetActive(true);
    }

    public void Hide() => screen.SetActive(false);

    public void HideFlagsScreen() => flagScreen.SetActive(false);

    public void SelectCharacter(int charIndex)
    {
        if (!selectCharacter)
            return;

        // Set toggles selectedGenre while Unset changes just the look, so the order of the cards
        // does not matter. Tapping the picked card again leaves NONE and hides the confirm button.
        for (var i = 0; i < characters.Count; i++)
        {
            if (i == charIndex)
                characters[i].Set();
            else
                characters[i].Unset();
        }

        confirmGenreButton.SetActive(selectedGenre != Types.Genre.NONE);
    }

    public void ConfirmGenre()
    {
        if (MsgInfoManager.IsShow)
            return;

        Box.outputValue = "yes";
        StartRoutine(_ConfirmGenre());
    }

    public void CallNameEdit()
    {
        if (waitingNameInput)
            keyboard.Open(digitableName);
    }

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (nameField.Exists())
            nameField.Interactable = waitingNameInput;
    }

    protected override void OnStart() => StartRoutine(NameTheNameless());

    /// <summary>The name goes into save records and cloud paths, so it may hold none of their separators.</summary>
    [GeneratedRegex(@"[^\w\._]")]
    private static partial Regex ForbiddenInName();

    /// <summary>
    /// Reading also empties the value, since the wait in _ConfirmGenre ends on a non-empty answer
    /// and an old one would end it at once.
    /// </summary>
    static string TakeAnswer()
    {
        var answer = Box.outputValue;
        Box.outputValue = "";
        return answer;
    }

    static Wait BoxClosed() => Wait.While(() => MsgInfoManager.IsShow);

    IEnumerator<Wait> NameTheNameless()
    {
        // An empty name tells nothing until the player has loaded; judged sooner, a saved name
        // could be replaced by the placeholder.
        yield return Wait.Until(() => Player.instance.Exists() && Player.instance.loaded);
        if (!string.IsNullOrEmpty(Player.instance.playerName))
            yield break;

        playerName.Text = PlaceholderName;
        Player.instance.Rename(PlaceholderName);
    }

    IEnumerator<Wait> _ConfirmGenre()
    {
        TakeAnswer();
        confirmGenreButton.SetActive(false);
        // The cards stay locked while the name is typed and asked about; ChooseAgain unlocks them.
        selectCharacter = false;
        Box.Show("you_selected_the_characters_name", Types.MsgInfoPos.MIDDLE);

        string answer;
        do
        {
            yield return BoxClosed();
            yield return Wait.For(TypeName());
            AskToKeepName();
            yield return Wait.Until(() => !string.IsNullOrEmpty(Box.outputValue) || keyboard.input.Text == "");

            // A name that is gone while the question waits sends the player back to typing.
            if (keyboard.input.Text == "")
            {
                Box.Hide();
                TakeAnswer();
                // The continue jumps to the loop's test, so the answer must be neither "yes" nor
                // "complete" for typing to start again.
                answer = "";
                continue;
            }
            answer = TakeAnswer();
        }
        while (answer is not ("yes" or "complete"));

        // The loop also ends on "complete", which leads back to the cards; a "no" has already sent
        // the player round to typing again.
        if (answer == "yes")
            AcceptCharacter();
        else
            yield return Wait.For(ChooseAgain());
    }

    /// <summary>Ends once a name that is not empty is done; an empty one, or a keyboard called off, opens it again.</summary>
    IEnumerator<Wait> TypeName()
    {
        waitingNameInput = true;
        keyboard.Open(digitableName);
        while (true)
        {
            yield return Wait.Frame;
            // Cleaned before the test, so forbidden characters alone count as empty: "!!" becomes
            // "", and the keyboard, hidden by Done, opens again.
            TakeTypedName();
            if (keyboard.IsDone && digitableName.Length > 0)
                break;
            if (keyboard.IsCancelled || !keyboard.IsShown)
                keyboard.Open(digitableName);
        }

        waitingNameInput = false;
    }

    void TakeTypedName()
    {
        // Letters, digits, underscores and dots survive, and the result is cut to ten characters:
        // "Sea Wolf-1234" becomes "SeaWolf1234" and then "SeaWolf123".
        var allowed = ForbiddenInName().Replace(keyboard.input.Text, "");
        digitableName = allowed[..Math.Min(allowed.Length, MaxNameLength)];
        playerName.Text = digitableName;
        if (keyboard.input.Text != digitableName)
            keyboard.input.Text = digitableName;
    }

    void AskToKeepName()
    {
        var question = $"{Localisation.Translate("your_name_are_1")} <color=yellow>{digitableName}</color>. "
            + Localisation.Translate("your_name_are_2");
        TakeAnswer();
        Box.Show(question, "yes", "no", "change_character_btn", Types.MsgInfoPos.MIDDLE);
    }

    void AcceptCharacter()
    {
        // Kept in a local because selectedGenre is reset before the last event is logged.
        var female = selectedGenre == Types.Genre.FEMALE;
        CloudBackendManager.LogEvent("selected_sex");
        Player.instance.ChangeSex(selectedGenre);
        Player.instance.Rename(digitableName);
        if (female)
            AvatarScreenManager.instance.SetFemale(false);
        else
            AvatarScreenManager.instance.SetMale(false);

        selectedGenre = Types.Genre.NONE;
        Hide();
        CloudBackendManager.LogEvent(female ? "female" : "male");
    }

    IEnumerator<Wait> ChooseAgain()
    {
        // digitableName is left alone, so the next round opens the keyboard with the name typed
        // before.
        selectCharacter = true;
        selectedGenre = Types.Genre.NONE;
        // The card picked before would otherwise still look picked, with no button to confirm it.
        characters.ForEach(card => card.Unset());
        playerName.Text = Localisation.Translate("you");
        yield return BoxClosed();
        TakeAnswer();
    }
}
