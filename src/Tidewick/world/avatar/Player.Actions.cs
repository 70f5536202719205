/*
 * Keeps the one world action the player is heading for and starts it on arrival. AddAction
 * replaces the pending entry, and UpdateActionCheck waits for the agent to come to rest, then
 * performs the action or tries a cast. PrepareForAction is called back from
 * ProgressiveAction.DoAction to start the tool animation or the link prompt. Index 0 of actions
 * and actionsPos belongs to the same tap, so the two lists must be filled and cleared together.
 */
namespace Tidewick;

public sealed partial class Player
{
    const float Reach = 3.3f;

    /// <summary>The pending world action and the cell that was tapped for it; one entry at most.</summary>
    public List<ActionObject> actions = [];
    public List<Vector3> actionsPos = [];

    public bool HasAction() => actions.Count > 0;

    public ActionObject? ActualAction() => HasAction() ? actions[0] : null;

    public Vector3 ActualActionPosition() => HasAction() ? actionsPos[0] : Vector3.Zero;

    public bool IsDoingAction() => HasAction() && actions[0].doing;

    public void AddAction(ActionObject a, Vector3 clickPos)
    {
        // Goes first, so that an action already under way gets its own cancel and pose reset
        // before the lists are replaced.
        CancelPendingAction();
        actions = [a];
        // The tap is stored as a rounded cell: (4.6, 0, 2.2) becomes (5, -99, 2).
        actionsPos = [FishingCell(clickPos)];
        a.Shine(Global.instance.globalOnSelectShinyTime);
    }

    /// <summary>Without an argument the pose is reset even if the action had not begun.</summary>
    public void CancelAction(ActionObject? a = null)
    {
        if (!HasAction())
            return;

        var cancelled = a ?? actions[0];
        // An action passed in that has not begun is only taken off the list, and the pose stays as
        // it is.
        if (a == null || a.doing)
        {
            cancelled.CancelAction();
            ResetActionAnimation();
        }

        if (actions.Remove(cancelled))
            actionsPos.Clear();
    }

    public void CancelPendingAction() => CancelAction(ActualAction());

    public void PrepareForAction(ActionObject a)
    {
        if (a is not ProgressiveAction work)
            return;

        if (a.type == Types.ActionType.OPEN_URL)
            AskToOpenLink(work.signKey);
        else if (a.type == Types.ActionType.CHOP)
            SwingTool(work, toolTerm: "axe", flag: "Chop", state: "UseAxe_");
        else if (a.type == Types.ActionType.MINE)
            SwingTool(work, toolTerm: "pickaxe", flag: "Mine", state: "UsePickaxe_");
    }

    public void UpdateActionCheck()
    {
        // An object destroyed while the player was walking still sits in the list and must go
        // before it is used below.
        if (HasAction() && !actions[0].Exists())
            CancelAction();

        if (ActualAction() is { doing: false } action && HasArrived())
        {
            stopMoveCoroutine = true;
            if (action.type != Types.ActionType.FISHING)
                Perform(action);
            else if (!TryCastOnArrival(action))
                return;
        }

        // A bool does not reset itself, so it is cleared by hand once the DoingAction state is
        // reached.
        if (playerAnim.GetBool("AnyStateTrigger") && playerAnim.IsIn("DoingAction"))
            playerAnim.SetBool("AnyStateTrigger", false);
    }

    static void AskToOpenLink(string signKey)
    {
        // The key must contain a "|": "address|" splits in two and passes, while a key without the
        // bar is ignored.
        if (signKey.Split('|') is not [var address, _, ..])
            return;

        MsgInfoManager.instance.Show("Default/you_will_be_redirected", "Default/yes", "Default/no", "",
            Types.MsgInfoPos.MIDDLE, false, null, false, accepted =>
            {
                if (accepted)
                    App.OpenLink(address);
            });
    }

    /// <summary>
    /// The remaining distance says nothing reliable while a path is still being computed, hence the
    /// PathPending test.
    /// </summary>
    bool HasArrived() => agent.RemainingDistance <= agent.StoppingDistance && !agent.PathPending && agent.Velocity == Vector3.Zero;

    void Perform(ActionObject action)
    {
        // Arrival only means that the path has ended, which may be far from the object, so the
        // real distance is checked before DoAction.
        if (!action.ignoreDistance && Vector3.Distance(anim.Owner.Position, action.Owner.Position) > Reach)
        {
            if (action.type is not (Types.ActionType.JUST_SHINNY or Types.ActionType.OPEN_URL))
                Refusals.NotPossible();
            CancelAction();
            return;
        }

        if (action.type == Types.ActionType.CHEST)
            action.Owner.GetInParent<Chest>()!.OpenChest();

        action.DoAction();
        Halt();
        if (action.type == Types.ActionType.PLANTING)
            AgricultureManager.instance.Show();
        else if (action.type == Types.ActionType.COLLECT && action.Owner.GetInParent<ItemSpawnController>(true) is { } spot)
            spot.Destroyed();
    }

    void SwingTool(ProgressiveAction work, string toolTerm, string flag, string state)
    {
        var level = work.NeededTool().level;
        // A level equal to miningLevel is enough. For an axe and a miningLevel of 2, the message
        // joins the translations of need_better_axe, axe2 and need_better_extract.
        if (level < work.miningLevel)
        {
            string[] terms = ["need_better_" + toolTerm, toolTerm + work.miningLevel, "need_better_extract"];
            MsgInfoManager.instance.Show(string.Join(' ', terms.Select(term => Localisation.Translate(term))), Types.MsgInfoPos.BOTTON);
            return;
        }

        playerAnim.SetBool("DoingAction", true);
        playerAnim.SetBool(flag, true);
        // State names count from 1, so a tool of level 0 plays "UseAxe_1".
        playerAnim.Play(state + (level + 1), 0);
    }
}
