namespace Tidewick;

public partial class CinematicSystem
{
    const float SecondsToAwaitTarget = 10;

    public int highlightOrder = 999;

    readonly Dictionary<SceneObject, Component[]> highlights = [];

    /// <summary>
    /// Whether a lesson holds the player to a control, waits for one to appear or is about to point at the next. A screen closed
    /// under it by the back key would leave the player nothing to press but the skip button.
    /// </summary>
    public bool IsSteering => isOnCinematic && (highlights.Count > 0 || Leads(GetActualStep()) || Leads(GetNextStep()));

    static bool Leads(CinematicSettings? step) => step is { cinematicStep: CinematicStep.FOCUS_CANVAS, focusCanvas.focusState: true };

    IEnumerator<Wait> Focus(C_FocusCanvas order)
    {
        OpenScreens.CloseQuestLogAndSettings();
        if (order.focusState)
        {
            yield return Wait.For(Highlight(order));
            yield break;
        }

        if (Registered(order.identifierName) is { } target)
            EndHighlight(target);
        if (order.blockAllOthers)
            SetButtons(interactable: true, includeInactive: false);
    }

    IEnumerator<Wait> Highlight(C_FocusCanvas order)
    {
        float giveUpAt = Clock.UnscaledTime + SecondsToAwaitTarget;
        yield return While(() => Registered(order.identifierName) is null && Clock.UnscaledTime < giveUpAt);
        if (Registered(order.identifierName) is not { } target)
        {
            ReportUnregistered(order.identifierName);
            yield break;
        }
        if (forceStopCoroutine || target.TryGet<Canvas>().Exists())
            yield break;

        Lift(target, order.canClick);
        if (order.blockAllOthers)
            LockAllButtonsBut(target);
        if (order.waitClick)
            yield return Wait.For(AwaitClick(target, order.onClickAction));
    }

    void Lift(SceneObject target, bool takesClicks)
    {
        var canvas = target.Add(new Canvas { Order = highlightOrder });
        var pulse = target.Add<ImportantAnimation>();
        highlights[target] = takesClicks ? [canvas, pulse] : [canvas, pulse, target.Add(new WidgetGroup { BlocksPointer = false })];
    }

    static void LockAllButtonsBut(SceneObject target)
    {
        SetButtons(interactable: false, includeInactive: false);
        if (target.TryGet<Button>() is { } button)
            button.Interactable = true;
    }

    IEnumerator<Wait> AwaitClick(SceneObject target, string onClickAction)
    {
        var listener = target.Add<WaitForButtonClick>();
        yield return While(() => !listener.clicked && listener.Exists());
        if (forceStopCoroutine)
            yield break;

        listener.Destroy();
        if (onClickAction == "GoMobile")
            ShopScreenManager.Show(3, 6);
        else if (onClickAction == "GoRecipe")
            PouchManager.ShowPouch(3, 0);
    }

    void EndHighlight(SceneObject target)
    {
        if (!highlights.Remove(target, out var added))
            return;

        foreach (var component in added.Where(component => component.Exists()))
            component.Destroy();
    }

    void EndAllHighlights()
    {
        foreach (var target in highlights.Keys.ToArray())
            EndHighlight(target);
    }
}
