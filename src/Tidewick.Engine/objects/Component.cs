using System.Collections.Concurrent;
using System.Reflection;

namespace Tidewick.Engine;

/// <summary>One role of a scene object. The runtime calls its hooks; ARCHITECTURE.md gives their order.</summary>
public abstract class Component : Entity
{
    static readonly ConcurrentDictionary<Type, bool> MoveHearers = new();

    [Copied] bool enabled = true;
    bool isHandingBack;
    Exception? handedBack;

    /// <summary>Its place in the order in which components came into the scene.</summary>
    internal long Sequence;
    internal bool IsCreated, IsStarted, IsRunning;
    internal Hooks Listed;

    [NotCopied] public SceneObject Owner { get; internal set; } = null!; // given when the component joins an object

    public bool IsActiveAndEnabled => IsRunning;

    internal bool IsCondemned => IsMarked || Owner.IsCondemned;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>
    /// Sets <see cref="Enabled"/> and hands back the exception of a hook that this ran, for a caller that passes over it;
    /// that exception then stays out of the log.
    /// </summary>
    public Exception? TrySetEnabled(bool value)
    {
        isHandingBack = true;
        try
        {
            Enabled = value;
            return handedBack;
        }
        finally
        {
            (isHandingBack, handedBack) = (false, null);
        }
    }

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnSceneLoaded(string sceneName) { }
    protected virtual void OnAppPause(bool paused) { }
    protected virtual void OnAppFocus(bool focused) { }
    protected virtual void OnAppQuit() { }
    protected virtual void OnBecameVisible() { }
    protected virtual void OnBecameInvisible() { }
    protected virtual void OnTouchEnter() { }
    protected virtual void OnTouchStay() { }
    protected virtual void OnTouchExit() { }
    protected virtual void OnTouchDown() { }
    protected virtual void OnTouchDrag() { }
    protected virtual void OnTouchUp() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>The owner's world matrix has gone stale. Only note the fact here: reading it is for later.</summary>
    internal virtual void OnMoved() { }

    /// <summary>Whether the component's type overrides <see cref="OnMoved"/>, so that its owner need tell it of a move.</summary>
    internal static bool HearsMoves(Component component) => MoveHearers.GetOrAdd(component.GetType(), static type =>
        type.GetMethod(nameof(OnMoved), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component));

    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Current.Routines.Start(this, steps);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    public void CallAfter(float seconds, Action method) => Runtime.Current.Calls.Add(this, method, seconds, interval: 0);
    public void CallRepeating(float first, float interval, Action method) => Runtime.Current.Calls.Add(this, method, first, interval);
    public void CancelCalls(Action? method = null) => Runtime.Current.Calls.Cancel(this, method);
    public bool IsCallPending(Action method) => Runtime.Current.Calls.IsPending(this, method);

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetRunning(false);
        Retire();
        Owner?.Forget(this);
    }

    /// <summary>Runs whichever creation, enable or disable hook the present state calls for.</summary>
    internal void Refresh()
    {
        bool active = !IsDestroyed && Owner is { ActiveInHierarchy: true };
        if (active && !IsCreated)
        {
            IsCreated = true;
            Call(Hook.Create);
            active = !IsDestroyed && Owner.ActiveInHierarchy;
        }
        SetRunning(active && enabled);
    }

    internal void Retire()
    {
        if (IsDestroyed)
            return;
        if (IsCreated)
            Call(Hook.Destroy);
        if (Sequence != 0)
            Runtime.Current.Lifecycle.Dismiss(this);
        IsDestroyed = true;
    }

    void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Runtime.Current.Lifecycle.Enlist(this);
        Call(running ? Hook.Enable : Hook.Disable);
    }

    /// <summary>Runs one hook. An exception ends only that hook and goes to the log.</summary>
    internal void Call(Hook hook, object? argument = null)
    {
        try
        {
            Dispatch(hook, argument);
        }
        catch (Exception exception) when (isHandingBack)
        {
            handedBack ??= exception;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    void Dispatch(Hook hook, object? argument)
    {
        switch (hook)
        {
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Start: OnStart(); break;
            case Hook.PhysicsStep: OnPhysicsStep(); break;
            case Hook.Update: OnUpdate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.SceneLoaded: OnSceneLoaded((string)argument!); break;
            case Hook.AppPause: OnAppPause((bool)argument!); break;
            case Hook.AppFocus: OnAppFocus((bool)argument!); break;
            case Hook.AppQuit: OnAppQuit(); break;
            case Hook.BecameVisible: OnBecameVisible(); break;
            case Hook.BecameInvisible: OnBecameInvisible(); break;
            case Hook.TouchEnter: OnTouchEnter(); break;
            case Hook.TouchStay: OnTouchStay(); break;
            case Hook.TouchExit: OnTouchExit(); break;
            case Hook.TouchDown: OnTouchDown(); break;
            case Hook.TouchDrag: OnTouchDrag(); break;
            case Hook.TouchUp: OnTouchUp(); break;
            case Hook.TriggerEnter: OnTriggerEnter((Collider)argument!); break;
            case Hook.TriggerStay: OnTriggerStay((Collider)argument!); break;
            case Hook.TriggerExit: OnTriggerExit((Collider)argument!); break;
        }
    }
}
