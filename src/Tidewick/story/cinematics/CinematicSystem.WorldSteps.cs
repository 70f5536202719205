namespace Tidewick;

public partial class CinematicSystem
{
    const string AvatarAgentName = "PlayerAgent";
    const float TalkingDistance = 1.5f;

    /// <summary>Lets an agent find its path, or an animator enter its state, before either is polled.</summary>
    const float SettleSeconds = 0.1f;

    const string SwitchError = "ERROR: CinematicSystem IEnumerator(Cinematic()) on CinematicSettings.CinematicStep.ENABLE_OR_DISABLE: ";

    SceneObject? Registered(string name) => GetCinematicIdentifier(name) is { } registered ? registered.Owner : null;

    void SwitchObject(C_EnableDisable order)
    {
        var target = order.obj.Exists() ? order.obj : Registered(order.cinematicIdentifier);
        if (!target.Exists())
        {
            DumpManager.Report(SwitchError + (order.cinematicIdentifier == ""
                ? "Cant find object to enable/disable/destroy."
                : "Cant find object with identifier: " + order.cinematicIdentifier), null);
        }
        else if (order.destroy)
        {
            target.Destroy();
        }
        else
        {
            target.SetActive(order.state);
        }
    }

    /// <summary>A failure, also one in the hook that the switch runs, is passed over and the sequence goes on.</summary>
    static void SwitchComponent(C_SetComponentState order)
    {
        try
        {
            if (!order.target.Exists())
                return;
            var component = order.target.GetAll<Component>().FirstOrDefault(each => each.GetType().Name == order.componentName);
            if (component.Exists() && component.TrySetEnabled(order.state) is { } hookFault)
                Log.Caught(hookFault, "switching " + order.componentName);
        }
        catch (Exception fault)
        {
            Log.Caught(fault, "switching " + order.componentName);
        }
    }

    IEnumerator<Wait> MoveAgents(C_SetDestination order)
    {
        if (order.isPlayer)
            order.agent = Player.instance.agent;
        var agent = order.agent;
        var goal = order.goToPlayer ? Player.instance.agent.Owner : order.destination;
        if (!agent.Exists() || !goal.Exists())
        {
            ReportPassedOver("it lacks an agent or a destination");
            yield break;
        }

        Send(agent, goal.Position, order.warp, order.moveSpeed);
        if (order.goToPlayer)
            agent.StoppingDistance = TalkingDistance;
        foreach (var other in order.secondaryDestinations)
        {
            if (other.secondAgent.Exists() && other.secondDestination.Exists())
                Send(other.secondAgent, other.secondDestination.Position, other.warp, other.secondMoveSpeed);
        }

        if (!order.waitToFinishPath)
            yield break;
        yield return Wait.RealSeconds(SettleSeconds);
        yield return While(() => agent.IsActiveAndEnabled && agent.RemainingDistance > agent.StoppingDistance);
    }

    static void Send(NavAgent agent, Vector3 goal, bool warp, float speed)
    {
        if (!warp)
        {
            agent.IsStopped = false;
            agent.Destination = goal;
        }
        else if (agent.Owner.Name == AvatarAgentName)
        {
            Player.instance.TeleportPlayer(goal);
        }
        else
        {
            agent.Warp(goal);
        }

        if (speed != C_SetDestination.KeepSpeed)
            agent.Speed = speed;
    }

    IEnumerator<Wait> Animate(C_SetAnimation order)
    {
        var animator = order.animator;
        if (!animator.Exists())
            yield break;

        animator.Play(order.animationName, order.time);
        if (!order.waitFinish)
            yield break;
        yield return Wait.RealSeconds(SettleSeconds);
        yield return While(() => animator.Exists() && animator.IsIn(order.animationName));
    }

    IEnumerator<Wait> MoveCamera(C_MoveCamera order)
    {
        yield return While(() => !MainCamera.instance.Exists());
        if (forceStopCoroutine)
            yield break;

        MainCamera.instance.lockCamera = order.startingMove;
        if (!order.startingMove)
            yield break;

        var camera = MainCamera.instance.Owner;
        var start = camera.Position;
        var end = (order.target.Exists() ? order.target.Position : start + order.movePos).WithY(start.Y);
        float progress = 0;
        while (progress < 1 && order.moveSpeed > 0 && !forceStopCoroutine)
        {
            progress += Clock.UnscaledDelta * order.moveSpeed;
            camera.Position = Maths.Lerp(start, end, progress);
            yield return Wait.Frame;
        }
        camera.Position = end;
    }

    IEnumerator<Wait> AwaitObject(C_WaitActiveDeactive order)
    {
        var target = order.objectToWait.Exists() ? order.objectToWait : Registered(order.identifierName);
        if (target.Exists())
            yield return While(() => target.Exists() && target.ActiveSelf != order.waitState);
        else if (order.identifierName != "")
            ReportUnregistered(order.identifierName);
    }

    void ReportUnregistered(string name) => ReportPassedOver($"nothing is registered as \"{name}\"");
}
