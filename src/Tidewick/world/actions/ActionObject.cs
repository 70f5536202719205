/*
 * Holds the state and effects that actions share: DoAction and CancelAction only set the doing
 * flag, and subclasses override them to add work.
 */
namespace Tidewick;

/// <summary>Something in the world that a tap queues on the avatar, which acts on it on arrival.</summary>
public class ActionObject : Component
{
    public Animator? animator;
    public Types.ActionType type;
    public bool doing;
    public bool ignoreDistance;

    public bool NeedTool() => type is Types.ActionType.CHOP or Types.ActionType.MINE;

    /// <summary>
    /// True for all types, including those for which NeedTool is true.
    /// </summary>
    public bool HasTool() => true;

    public virtual void DoAction() => doing = true;

    public virtual void CancelAction() => doing = false;

    public virtual void DoActionEffect()
    {
        Shine(Global.instance.globalOnHitShinyTime);
        Player.instance.SetPlayerDirection(Owner);
        Animate("Play");
    }

    public void Shine(float speed)
    {
        // The shine is optional: an owner without the component is left alone.
        var shine = Owner.TryGet<ShinyController>();
        if (shine.Exists())
            shine.Shiny(speed);
    }

    protected void Animate(string state)
    {
        if (!animator.Exists())
            return;

        // Enabled first, so the state can play even if the animator was switched off.
        animator.Enabled = true;
        animator.Play(state, 0);
    }
}
