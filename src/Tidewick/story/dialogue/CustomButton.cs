namespace Tidewick;

/// <summary>An answer that a text variant offers in place of yes and no.</summary>
public class CustomButton
{
    /// <summary>The link that shows the NPC's current message.</summary>
    public const int CurrentMessage = -10;

    public string buttonMsg = "";
    public Color button_Color = Color.White;
    public int msgIndex;
    public int onEndForceIndexMsg = Msg.None;
    public bool callShop;
    public bool updateQuestLog;
    public int questLogUpdateIndex;
}
