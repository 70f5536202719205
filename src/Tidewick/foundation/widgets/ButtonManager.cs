/*
 * Selects one tab by index and deselects the others, unless that tab is marked inDevelopment,
 * which only shows a message.
 */
namespace Tidewick;

/// <summary>A strip of tabs, one of which is selected.</summary>
public class ButtonManager : Component
{
    public ButtonController[] buttons = [];

    public void ActiveButton(int id)
    {
        if (id >= 0 && id < buttons.Length && buttons[id].inDevelopment)
        {
            MsgInfoManager.instance.Show("comming_soon", Types.MsgInfoPos.BOTTON);
            return;
        }
        // An id outside the array deselects every tab.
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].SetSelected(i == id);
    }
}
