namespace Tidewick;

/// <summary>A message list that replaces an NPC's own while its conditions hold.</summary>
public class OtherDialogues
{
    public string tag = "";
    public string uniqueID = "";
    public TriggerCondition[] conditions = [];
    public List<Msg> msgs = [];
    public Msg? curMsg;
    public int savedIndex;

    public bool Completed() => TriggerCondition.AllHold(conditions);
}
