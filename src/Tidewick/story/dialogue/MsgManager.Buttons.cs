namespace Tidewick;

public partial class MsgManager
{
    public SceneObject yesButtonObj;
    public SceneObject noButtonObj;
    public SceneObject completeButtonObj;
    public bool completeButtonState;

    /// <summary>Real seconds for which a tap on the words leaves an offered hand-in standing, so that it is seen before a tap ends the talk.</summary>
    const float HandInSeenSeconds = 1;

    /// <summary>When the Complete button last came up, in unscaled seconds.</summary>
    float handInOfferedAt = float.NegativeInfinity;
    public SceneObject setaContinueObj;

    /// <summary>Bobs where the words will be during the pause before they begin, so that the box never looks empty.</summary>
    public SceneObject? typingHint;
    public SceneObject skipButtonObj;
    public Sprite? redButtonSpr;
    public Sprite? greenButtonSpr;
    public Label yesText;
    public Label noText;
    public Label completeText;
    public Label[] customButtonTexts = [];
    public Button[] customButton = [];

    public IEnumerator<Wait> UpdateButtonsCoroutine(bool firstShow)
    {
        yield return Wait.While(() => !typewriter.typeWriterFinished && screen.ActiveSelf);

        // The press that finished the text must not land on a button that appears under it.
        yield return Wait.While(() => Input.PointerDown);
        if (screen.ActiveSelf)
            UpdateButtons(firstShow);
    }

    public void UpdateButtons(bool firstShow)
    {
        HideButtons();
        if (!curNpc.Exists())
            ShowSequenceArrow();
        else if ((firstShow ? curNpc.GetToStartDialogue() : curNpc.GetMission()) is { } msg)
            ShowAnswers(msg, msg.GetDialogue()?.customButtons ?? []);
    }

    /// <summary>A sequence's line offers no answers, and its arrow shows only when the same speaker goes on.</summary>
    void ShowSequenceArrow()
    {
        foreach (var answer in (SceneObject[])[yesButtonObj, noButtonObj, completeButtonObj])
            answer.LocalScale = Vector3.Zero;
        var sequence = CinematicSystem.instance;
        setaContinueObj.SetActive(true);
        setaContinueObj.LocalScale = sequence.Exists() && sequence.IsOnCinematic() && sequence.NextStepIsSameNpcDialogue()
            ? Vector3.One
            : Vector3.Zero;
    }

    void ShowAnswers(Msg msg, CustomButton[] custom)
    {
        bool plain = custom.Length == 0;
        Offer(yesButtonObj, plain && msg.yesButton != "");
        Offer(noButtonObj, plain && msg.noButton != "");
        Offer(setaContinueObj, plain);
        Offer(completeButtonObj, completeButtonState);
        if (completeButtonState)
            handInOfferedAt = Clock.UnscaledTime;
        completeText.Text = Localisation.Translate("complete");

        foreach (var (button, label, answer) in customButton.Zip(customButtonTexts, custom))
        {
            button.Owner.SetActive(true);
            button.Image.Color = answer.button_Color;
            label.Text = Localisation.Translate(answer.buttonMsg);
        }
    }

    void PrepareButtons(Msg msg)
    {
        completeButtonState = msg.dialogueType == Types.DialogueType.QUEST
            && RequirementsOf(msg).All(requirement => requirement.Completed(true));
        yesText.Text = Localisation.Translate(msg.yesButton);
        noText.Text = Localisation.Translate(msg.noButton);
        yesButtonObj.Get<Button>().Image.Sprite = msg.yesButton == "no" ? redButtonSpr : greenButtonSpr;
        HideButtons();
    }

    // A quick second click after the one that finished the text would end the talk before the offer could be seen; a tap
    // after that still ends it, so that a player may keep what the quest asks for.
    bool HandInJustOffered => completeButtonObj.ActiveSelf && Clock.UnscaledTime - handInOfferedAt < HandInSeenSeconds;

    static Quest[] RequirementsOf(Msg msg) =>
        (msg.uid == "" ? null : QuestLogManager.instance.GetQuest(msg.uid)?.quests) ?? msg.questSettings.quests;

    // The HUD's own skip button is away while the avatar is at the helm.
    void UpdateSkipButton() =>
        skipButtonObj.SetActive(CinematicSystem.instance.IsTutorial() && !MainScreenManager.instance.skipButton.ActiveSelf);

    /// <summary>Closing the box shrinks its buttons to nothing, so one that is offered again is given back its size.</summary>
    static void Offer(SceneObject button, bool offered)
    {
        button.SetActive(offered);
        if (offered)
            button.LocalScale = Vector3.One;
    }

    void ShrinkButtons()
    {
        HideButtons();
        foreach (var button in (SceneObject[])[yesButtonObj, noButtonObj, setaContinueObj, completeButtonObj])
            button.LocalScale = Vector3.Zero;
    }

    void HideButtons()
    {
        yesButtonObj.SetActive(false);
        noButtonObj.SetActive(false);
        completeButtonObj.SetActive(false);
        setaContinueObj.SetActive(false);
        foreach (var button in customButton)
            button.Owner.SetActive(false);
    }
}
