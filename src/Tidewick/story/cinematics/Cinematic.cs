/*
 * On creation it moves its steps into stepsDic, and at its start it records the state of its
 * object tree, which ResetAll puts back. From then on OnUpdate hands it to CinematicSystem once
 * that is idle and the conditions hold. FinishCinematic stores a flag under the object's name, and
 * DestroyIfFinished removes a flagged sequence when it is created or enabled again.
 */
namespace Tidewick;

/// <summary>A scripted sequence placed in a scene. It starts itself when its conditions hold and none other runs.</summary>
public class Cinematic : Component
{
    public const string TutorialName = "Tutorial";
    public const string ExamName = "Exame FIF";

    public bool disableOnVisiting = true;
    public bool destroyOnComplete = true;

    /// <summary>Without conditions, only a dialogue starts the sequence.</summary>
    public TriggerCondition[] conditions = [];

    public CinematicSettings[] steps = [];
    public Dictionary<int, CinematicSettings> stepsDic = [];
    public List<DefaultStates> defaultStates = [];
    public string nameBeforeDestroy = "";

    string? _uid;

    public string uid => _uid ??= Dice.NewGuid().ToString();

    /// <summary>
    /// An object named Tutorial is stored as cinematic_Tutorial, so sequences of the same name
    /// share one flag, and a renamed one counts as unseen.
    /// </summary>
    string FinishedKey => "cinematic_" + nameBeforeDestroy;

    /// <summary>
    /// This blocks only the start from OnUpdate; ActiveThisCinematic does not ask it.
    /// </summary>
    bool IsSwitchedOff => Owner.Name == TutorialName && Global.instance.Exists() && Global.instance.disableTutorial;

    protected override void OnCreate()
    {
        nameBeforeDestroy = Owner.Name;
        // Of two steps with the same index the first stays, and the other is lost when steps is
        // emptied.
        foreach (var step in steps)
            stepsDic.TryAdd(step.index, step);
        steps = [];

        if (disableOnVisiting && Visiting.IsVisiting)
            Owner.SetActive(false);
        DestroyIfFinished();
    }

    protected override void OnEnable() => DestroyIfFinished();

    protected override void OnStart() => Record(Owner);

    protected override void OnUpdate()
    {
        bool interpreterIdle = CinematicSystem.instance.Exists() && !CinematicSystem.instance.isOnCinematic;
        if (interpreterIdle && !IsSwitchedOff && SecurePrefs.instance.Exists() && !OpenScreens.Loading && CanActive())
            ActiveThisCinematic();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsAvatar())
            Array.ForEach(conditions, condition => condition.AvatarEntered());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsAvatar())
            Array.ForEach(conditions, condition => condition.AvatarLeft());
    }

    public bool CanActive() => conditions.Length > 0 && TriggerCondition.AllHold(conditions);

    public void ActiveThisCinematic() => CinematicSystem.instance.StartCinematic(this);

    /// <summary>
    /// A failed write is only logged, so the sequence still ends but can play again after a reload.
    /// Without destroyOnComplete the flag is written, yet does not keep it from starting again.
    /// </summary>
    public void FinishCinematic()
    {
        try
        {
            if (SecurePrefs.instance.Exists())
                SecurePrefs.set(FinishedKey, 1);
        }
        catch (Exception fault)
        {
            Log.Caught(fault, "recording that " + nameBeforeDestroy + " has been seen");
        }
        if (destroyOnComplete)
            Retire();
    }

    public void ResetAll()
    {
        foreach (var recorded in defaultStates)
            recorded.Restore();
    }

    void DestroyIfFinished()
    {
        if (destroyOnComplete && SecurePrefs.instance.Exists() && SecurePrefs.getInt(FinishedKey) == 1)
            Retire();
    }

    // Destruction waits for the end of the frame, and until then the sequence must not start again.
    void Retire()
    {
        conditions = [];
        Owner.Destroy();
    }

    /// <summary>
    /// Parents are recorded before their children, and ResetAll restores in that order.
    /// </summary>
    void Record(SceneObject subject)
    {
        defaultStates.Add(DefaultStates.Of(subject));
        foreach (var child in subject.Children)
            Record(child);
    }
}
