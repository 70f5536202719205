namespace Tidewick;

/// <summary>The dialogue box: shows a message of an NPC, or of a sequence step when there is no NPC.</summary>
public partial class MsgManager : Component
{
    public int normalOrder = 4;
    public int overscreenOrder = 110;

    public Animator animator;
    public SceneObject screen;
    public Canvas screenCanvas;
    public Image npcImage;

    /// <summary>The room between the panel and the edge of the screen that it lies along.</summary>
    const float PanelMargin = 2;

    /// <summary>Along the top the room is that of the name's ribbon too, which stands out of the panel's upper edge.</summary>
    const float RaisedPanelMargin = 56;

    /// <summary>The room that a thing asked for keeps below a panel kept away from it, so that it shows whole, not under the edge.</summary>
    const float Clearance = 16;

    /// <summary>The panel with the speaker and the words, laid along the bottom of the screen unless it is raised.</summary>
    public SceneObject panel;
    public Label nameText;
    public Label descriptionText;
    public Typewriter typewriter;

    public List<EndAction> endActions = [];
    public bool waitingExitScreen;
    public int waitingIndex = Msg.None;
    public NpcSettings? curNpc;

    /// <summary>The NPC that the player tapped last.</summary>
    public NpcSettings? processingNpc;

    public bool hiding;
    public Dialogue? currentDialogue = new();
    public Msg? msgReference;

    /// <summary>Set when the box stays open for the sequence's next line; the interpreter clears it.</summary>
    public bool cinematicEndDialogue;

    Routine? pendingButtons;

    public static MsgManager instance => Instance.Get<MsgManager>();

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (!screen.ActiveSelf)
            return;

        if (WasTapped())
            Tap();
        if (waitingExitScreen && curNpc.Exists() && !OpenScreens.Reward)
            ContinueAfterReward(curNpc);
        UpdateSortingOrder();
        UpdateSkipButton();
        if (typingHint.Exists())
            typingHint.SetActive(descriptionText.Text.Length == 0 && !typewriter.typeWriterFinished);
    }

    public NpcSettings? GetCurNpc() => curNpc;

    public NpcSettings? GetProcessingNpc() => processingNpc;

    public void SetProcessingNpc(NpcSettings? npc) => processingNpc = npc;

    /// <summary>Whether the box is open with this NPC's words, and not on its way out.</summary>
    public bool IsSpeaking(NpcSettings npc) => screen.ActiveSelf && !hiding && curNpc == npc;

    public void Show(Msg? msg, NpcSettings? npc, bool forceUpdateButtons = false, bool firstShow = false)
    {
        if (msg is null)
            return;

        screenCanvas.Order = msg.overrideSortingLayer ? msg.overrideDefaultSortingLayerID : normalOrder;
        OfferManager.CheckIfPresent();
        msgReference = msg;
        OpenScreens.CloseQuestLogAndSettings();
        if (npc.Exists())
            StartTalkingTo(npc);
        Open();
        OpenScreens.CloseConstructionTray(byCommand: true);

        ShowSpeaker(msg);
        PlaceAwayFromAsked(npc);
        ShowText(msg);
        PrepareButtons(msg);
        CheckWorldChange(msg);
        StopRoutine(pendingButtons);
        pendingButtons = StartRoutine(UpdateButtonsCoroutine(firstShow));
    }

    public void CheckWorldChange(Msg msg)
    {
        msg.worldChange.Set(analyticsLog: true);
        msg.worldChange2.Set(analyticsLog: true);
        msg.worldChange3.Set(analyticsLog: true);
    }

    public void Hide(bool resetWindow)
    {
        if (hiding)
            return;

        hiding = true;
        animator.Play("Hide", 0);
        descriptionText.Text = descriptionText.Text.Replace("<color=yellow>", "").Replace("</color>", "");
        StopRoutine(pendingButtons);
        ShrinkButtons();
        currentDialogue = null;
        if (resetWindow)
            ReleaseNpc();
        if (msgReference?.cinematic is { } sequence && sequence.Exists())
            StartRoutine(WaitToActiveCinematic(sequence));
    }

    /// <summary>Raised by the end of the closing animation.</summary>
    public void HideTotal()
    {
        currentDialogue = null;
        if (waitingExitScreen)
            return;

        CancelAvatarActions();
        screen.SetActive(false);
        var due = endActions.ToArray();
        endActions.Clear();
        foreach (var action in due)
            action.Process();
        QuestLogManager.RefreshMarkers();
    }

    public void WaitToContinue(int indexToContinue)
    {
        waitingIndex = indexToContinue;
        waitingExitScreen = true;
        Hide(false);
    }

    public void SkipTutorial() => CinematicSystem.instance.EndTutorial();

    public IEnumerator<Wait> WaitToActiveCinematic(Cinematic c)
    {
        yield return Wait.While(() => screen.ActiveSelf);
        if (c.Exists())
            c.ActiveThisCinematic();
    }

    void StartTalkingTo(NpcSettings npc)
    {
        if (npc.Owner.TryGet<NpcController>() is { } body)
            body.Stop();
        curNpc = npc;
        if (QuestLogManager.instance.Exists())
            QuestLogManager.instance.CheckIfCanCompleteQuest(Types.QuestCondition.TALK_TO_NPC, npc.Owner.Name);
        QuestLogManager.RefreshMarkers();
    }

    void Open()
    {
        bool closing = hiding && screen.ActiveSelf;
        hiding = false;
        screen.SetActive(true);
        if (closing)
            animator.Play("Call", 0);
    }

    /// <summary>
    /// A line of a sequence that leads the player to a control or a thing in the lower half of the screen is shown away from
    /// it, without the portrait that would hang down over it, so that the box never covers what the line asks for.
    /// </summary>
    void PlaceAwayFromAsked(NpcSettings? npc)
    {
        var sequence = CinematicSystem.instance;
        var asked = !npc.Exists() && sequence.Exists() ? sequence.AskedPlaces() : [];
        // Screen pixels run up from the bottom edge.
        bool isRaised = asked.Any(place => place.Y < Display.Height / 2f);
        var rect = panel.Rect;
        var edge = new Vector2(0.5f, isRaised ? 1 : 0);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (edge, edge, edge);
        rect.AnchoredPosition = new Vector2(0, isRaised ? -AwayFrom(asked) : PanelMargin);
        if (isRaised)
            npcImage.Enabled = false;
    }

    /// <summary>
    /// How far below the top of the screen the upper edge of a panel kept away from what its line asks for lies, in the canvas's
    /// units. It goes under the counters and the clock along the top, and the welcome banner while that is up; where that
    /// covers something asked for, along the bottom, or between the two; and where each of those does too, as low over the
    /// top's counters as leaves what is asked for clear, since what a line asks for matters more than the counters then.
    /// </summary>
    float AwayFrom(List<Vector2> asked)
    {
        const float step = 8;
        var scale = screenCanvas.ScaleFactor;
        var (width, height) = (Display.Width / scale, Display.Height / scale);
        var size = panel.Rect.Size;
        bool Across(float x) => Math.Abs(x - width / 2) <= size.X / 2;

        var places = asked.Where(place => place.X >= 0 && place.X <= Display.Width && place.Y >= 0 && place.Y <= Display.Height)
            .Select(place => new Vector2(place.X / scale, height - place.Y / scale)).ToList();
        bool Covers(float top) => places.Any(place => Across(place.X) && place.Y >= top - RaisedPanelMargin && place.Y <= top + size.Y + Clearance);

        var clearOfTop = AlongTheTop()
            .Where(box => box.Center.Y > Display.Height / 2f && (Across(box.Min.X / scale) || Across(box.Max.X / scale)))
            .Select(box => height - box.Min.Y / scale + RaisedPanelMargin + PanelMargin)
            .DefaultIfEmpty(RaisedPanelMargin).Max();
        var bottom = height - PanelMargin - size.Y;
        var between = Enumerable.Range(1, (int)Math.Max(0, (bottom - clearOfTop) / step)).Select(n => clearOfTop + n * step);
        var higher = Enumerable.Range(1, (int)Math.Max(0, (clearOfTop - RaisedPanelMargin) / step)).Select(n => clearOfTop - n * step);
        return new[] { clearOfTop, bottom }.Concat(between).Concat(higher).FirstOrDefault(top => !Covers(top), RaisedPanelMargin);
    }

    /// <summary>What a player reads along the top of the screen while a sequence speaks.</summary>
    static IEnumerable<Box> AlongTheTop()
    {
        var hud = MainScreenManager.instance;
        var banner = GameServicesLoginScreenManager.instance;
        SceneObject?[] layers = [hud.Exists() ? hud.importantScreen : null, banner.Exists() ? banner.screen : null];
        return layers.Where(layer => layer.Exists() && layer.ActiveInHierarchy)
            .SelectMany(layer => layer!.GetAllInChildren<Graphic>())
            .Where(graphic => graphic.IsActiveAndEnabled && graphic.Color.A > 0)
            .Select(graphic => graphic.Owner.Rect.WorldBox);
    }

    void ShowSpeaker(Msg msg)
    {
        nameText.Text = msg.npcName;
        npcImage.Sprite = msg.Sprite;
        npcImage.Enabled = npcImage.Sprite is not null;
    }

    void ShowText(Msg msg)
    {
        // Without a variant that applies, a default one is shown and the one on display stays the current.
        var shown = msg.GetDialogue();
        if (shown is not null)
            currentDialogue = shown;
        shown ??= new Dialogue();
        descriptionText.Text = Localisation.Translate(msg.TakeText(shown));
        endActions.AddRange(shown.endDialogueActions);
        typewriter.typeWriterFinished = false;
        typewriter.DoTypeWriteEffectt();
    }

    void ReleaseNpc()
    {
        if (curNpc.Exists() && curNpc.Owner.TryGet<NpcController>() is { } body)
            body.Continue();
        curNpc = null;
    }

    static void CancelAvatarActions()
    {
        var avatar = Player.instance;
        if (!avatar.Exists())
            return;

        if (avatar.HasAction())
            avatar.CancelAction(null);
        avatar.actions.Clear();
    }

    void UpdateSortingOrder()
    {
        bool overscreen = currentDialogue?.isOverscreen == true;
        if (screenCanvas.Order == (overscreen ? normalOrder : overscreenOrder))
            screenCanvas.Order = overscreen ? overscreenOrder : normalOrder;
    }
}
