/*
 * Whenever it is enabled, puts the player's male or female face sprite into the assigned image, or
 * its own if none is.
 */
namespace Tidewick;

/// <summary>Shows the avatar's face on the world map.</summary>
public class TravelCharacterFaceController : Component
{
    public Image faceImg;

    protected override void OnEnable()
    {
        if (!faceImg.Exists())
            faceImg = Owner.Get<Image>();
        var player = Player.instance;
        if (player.Exists())
            faceImg.Sprite = player.genre == Types.Genre.MALE ? player.maleFace : player.femaleFace;
    }
}
