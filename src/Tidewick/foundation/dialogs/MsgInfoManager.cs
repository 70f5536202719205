namespace Tidewick;

/// <summary>The one message box: a notice or a question over everything else. A second message replaces the first.</summary>
public class MsgInfoManager : Component
{
    public const string Yes = "yes";
    public const string No = "no";
    public const string Complete = "complete";

    public Animator animator;
    public SceneObject screen;
    public Label text;

    /// <summary>The labels of the answer buttons; each label's parent is the button.</summary>
    public Label yesButton, noButton, completeButton;

    public MoneyView moneyView;
    public SceneObject okButton;
    public SceneObject loginButton, proceedButton;

    /// <summary>Set by the show animation; from then on a tap closes a box that has no buttons.</summary>
    public bool waitToContinue;

    public SceneObject defaultDialogue;
    public SceneObject rectBotton, rectMiddle, rectUp;
    public Types.MsgInfoPos position;
    public SceneObject darkBG;

    /// <summary>Locked while the box closes, so that a double click cannot answer twice.</summary>
    public WidgetGroup buttonRow;

    /// <summary>Keeps clicks from what lies behind a box that waits for an answer.</summary>
    public SceneObject blocker;

    /// <summary>Nudges in the corner while a tap would close the box.</summary>
    public SceneObject? tapHint;

    public string outputValue = "";
    public bool canCloseClick = true;
    public ItemValuesForCraftPrice? itemPricesReference;
    public Action<bool>? curAction;
    public Action<bool>? endSignAction;

    public static MsgInfoManager instance => Instance.Get<MsgInfoManager>();

    public static bool IsShow => instance.Exists() && instance.screen.ActiveInHierarchy;

    bool HasButtons =>
        ButtonOf(yesButton).ActiveSelf || ButtonOf(noButton).ActiveSelf || ButtonOf(completeButton).ActiveSelf
        || okButton.ActiveSelf || loginButton.ActiveSelf || proceedButton.ActiveSelf;

    /// <summary>A notice without answer buttons. <paramref name="msg"/> is a term or a finished text.</summary>
    public void Show(
        string msg, Types.MsgInfoPos pos = Types.MsgInfoPos.BOTTON, bool onlyCloseWithCommand = false, bool totalDark = false,
        bool showLoginButtons = false, Action<bool>? signAction = null)
    {
        CloseCoveringScreens();
        endSignAction = signAction;
        Open(msg, pos, onlyCloseWithCommand, totalDark, showLoginButtons);
        SetAnswers("", "", "");
        ShowPriceList(false);
        FitToButtons();
        animator.Play("Show", 0);
    }

    /// <summary>A question with one button for each label that is not empty, and optionally a price list.</summary>
    public void Show(
        string msg, string? yesButton, string? noButton, string? completeButton = "", Types.MsgInfoPos pos = Types.MsgInfoPos.MIDDLE,
        bool onlyCloseWithCommand = false, ItemValuesForCraftPrice? itemPrices = null, bool totalDark = false,
        Action<bool>? sucess = null)
    {
        itemPricesReference = itemPrices;
        curAction = sucess;
        Open(msg, pos, onlyCloseWithCommand, totalDark, showLoginButtons: false);
        SetAnswers(yesButton, noButton, completeButton);

        var hasPrices = itemPrices is { itemValues.Count: > 0 };
        var heldBack = hasPrices && CinematicSystem.instance.isOnCinematic;
        if (!heldBack)
            ShowPriceList(hasPrices);
        FitToButtons();
        if (heldBack)
            return;
        if (hasPrices)
            moneyView.BuildItemPrices(itemPrices!);
        animator.Play("Show", 0);
    }

    /// <summary>A notice with a single button.</summary>
    public void Show(string msg, string okButton) => Show(msg, "", "", okButton);

    /// <summary>A yes-or-no question in the middle of the screen.</summary>
    public void Ask(string question, Action<bool>? answered = null) => Show(question, "Default/yes", "Default/no", sucess: answered);

    public void YesButton() => Answer(Yes, accepted: true);

    public void NoButton() => Answer(No, accepted: false);

    public void CompleteButton() => Answer(Complete, accepted: true);

    /// <summary>Answers the loading screen alone, as the sign-in buttons do.</summary>
    public void SetOutputValue(string value)
    {
        LoadScreenManager.instance.msgOutputValue = value;
        Dispose();
    }

    /// <summary>Starts the closing animation, which ends in <see cref="Hide"/>.</summary>
    public void Dispose()
    {
        if (!screen.ActiveSelf)
            return;
        text.Text = text.Text.Replace(Typewriter.HighlightStart, "").Replace(Typewriter.HighlightEnd, "");
        buttonRow.Interactable = false;
        animator.Play("Dispose");
    }

    public void Hide()
    {
        screen.SetActive(false);
        endSignAction?.Invoke(true);
    }

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (tapHint.Exists())
            tapHint.SetActive(waitToContinue && canCloseClick && !HasButtons);
        if (!waitToContinue || !Input.PointerDown || !canCloseClick || !screen.ActiveSelf || HasButtons)
            return;
        waitToContinue = false;
        Dispose();
    }

    static SceneObject ButtonOf(Label label) => label.Owner.Parent!;

    static void CloseCoveringScreens()
    {
        if (!QuestLogManager.instance.Exists())
            return;
        if (QuestLogManager.instance.screen.ActiveSelf)
            QuestLogManager.instance.Hide();
        if (ConfigScreenManager.instance.Exists())
            ConfigScreenManager.instance.Hide();
    }

    static void SetAnswer(Label label, string? term)
    {
        ButtonOf(label).SetActive(!string.IsNullOrEmpty(term));
        label.Text = Localisation.Translate(term ?? "");
    }

    void Open(string msg, Types.MsgInfoPos pos, bool onlyCloseWithCommand, bool totalDark, bool showLoginButtons)
    {
        screen.SetActive(true);
        darkBG.SetActive(totalDark);
        loginButton.SetActive(showLoginButtons);
        proceedButton.SetActive(showLoginButtons);
        text.Text = Typewriter.Highlighted(Localisation.Translate(msg));
        canCloseClick = !onlyCloseWithCommand;
        MoveTo(pos);
    }

    void MoveTo(Types.MsgInfoPos pos)
    {
        position = pos;
        var anchor = pos switch
        {
            Types.MsgInfoPos.BOTTON => rectBotton,
            Types.MsgInfoPos.MIDDLE => rectMiddle,
            Types.MsgInfoPos.UP => rectUp,
            _ => null,
        };
        if (!anchor.Exists())
            return;

        // Taking the anchors too keeps the panel in place when the window is resized.
        var panel = defaultDialogue.Rect;
        panel.AnchorMin = anchor.Rect.AnchorMin;
        panel.AnchorMax = anchor.Rect.AnchorMax;
        panel.Pivot = anchor.Rect.Pivot;
        panel.AnchoredPosition = anchor.Rect.AnchoredPosition;
    }

    void SetAnswers(string? yes, string? no, string? complete)
    {
        SetAnswer(yesButton, yes);
        SetAnswer(noButton, no);
        SetAnswer(completeButton, complete);
    }

    void ShowPriceList(bool shown)
    {
        moneyView.Owner.SetActive(shown);
        okButton.SetActive(shown);
    }

    void FitToButtons()
    {
        buttonRow.Interactable = true;
        buttonRow.Owner.SetActive(HasButtons);
        blocker.SetActive(HasButtons);
    }

    void Answer(string answer, bool accepted)
    {
        curAction?.Invoke(accepted);
        outputValue = answer;
        SetOutputValue(answer);
    }
}
