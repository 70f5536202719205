namespace Tidewick;

/// <summary>A named world flag. Outside the registry it is the state to set, or the state to test for.</summary>
public class WorldBool
{
    public string tag = "";
    public bool state;

    public WorldBool()
    {
    }

    public WorldBool(string tag, bool state)
    {
        this.tag = tag;
        this.state = state;
    }

    public bool Valid() => !string.IsNullOrEmpty(tag);

    public void Set() => Set(analyticsLog: false);

    public void Set(bool analyticsLog)
    {
        if (Valid() && WorldChange.instance.Exists())
            WorldChange.instance.SetWorldChange(tag, state, analyticsLog);
    }

    public void Clear()
    {
        state = false;
        tag = "";
    }
}
