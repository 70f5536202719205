/*
 * UpdateLayout picks the portrait by the player's genre and gives it the avatar's present skin.
 * Nothing here watches for changes, so it must be called after either one changes.
 */
namespace Tidewick;

/// <summary>The avatar's portrait on the HUD.</summary>
public class PlayerLevelHUD : Component
{
    public Skeleton maleHUD;
    public Skeleton femaleHUD;

    public static PlayerLevelHUD instance => Instance.Find<PlayerLevelHUD>(includeInactive: true);

    public void UpdateLayout()
    {
        var sex = Player.instance.genre;
        // Another genre leaves both portraits as they are; the skin then goes to the male one if
        // it is active, otherwise to the female one.
        if (sex is Types.Genre.MALE or Types.Genre.FEMALE)
        {
            maleHUD.Owner.SetActive(sex == Types.Genre.MALE);
            femaleHUD.Owner.SetActive(sex == Types.Genre.FEMALE);
        }
        (maleHUD.Owner.ActiveSelf ? maleHUD : femaleHUD).Skin = Player.instance.anim.Skin;
    }

    protected override void OnCreate() => Instance.Set(this);
}
