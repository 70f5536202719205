namespace Tidewick;

/// <summary>Follows the avatar, for steps that are authored before the avatar exists and must point at it.</summary>
public class AvatarMark : Component
{
    protected override void OnUpdate()
    {
        if (Player.instance.Exists())
            Owner.Position = Player.instance.agent.Owner.Position;
    }
}
