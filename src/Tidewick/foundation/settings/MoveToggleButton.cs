/*
 * Select stores this button's move type in Global, then has the buttons under the same parent
 * redraw from that shared value, so the highlight leaves the previous choice.
 */
namespace Tidewick;

/// <summary>The button of one way to move the avatar.</summary>
public class MoveToggleButton : Component
{
    public Types.MoveType moveType;
    public Image image;
    public Sprite selectedSprite;
    public Sprite nullSprite;
    public bool inDevelopment;
    public SceneObject developmentText;

    public void Select()
    {
        // Returning here leaves the stored move type and the joystick as they were.
        if (inDevelopment)
        {
            MsgInfoManager.instance.Show("comming_soon", Types.MsgInfoPos.MIDDLE);
            return;
        }
        Global.instance.moveType = moveType;
        foreach (var button in Owner.Parent!.GetAllInChildren<MoveToggleButton>())
            button.Refresh();
        // Choosing touch while driving leaves the joystick as it is, whereas choosing the joystick
        // activates it either way.
        if (moveType == Types.MoveType.JOYSTICK)
            InputJoystick.instance.ActiveJoystick();
        else if (!Player.instance.driving.Exists())
            InputJoystick.instance.DisableJoystick();
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        image.Sprite = Global.instance.moveType == moveType ? selectedSprite : nullSprite;
        developmentText.SetActive(inDevelopment);
    }
}
