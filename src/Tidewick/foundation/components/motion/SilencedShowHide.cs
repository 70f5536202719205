namespace Tidewick;

/// <summary>Shows the silence mark while a fighter is silenced.</summary>
public class SilencedShowHide : Component
{
    public BattleEntity entity;
    public Animator animator;

    protected override void OnStart() => animator.Play("Show", 1);

    protected override void OnUpdate() => animator.SetBool("Show", entity.silenced);
}
