namespace Tidewick;

/// <summary>Sends a scene that was opened on its own back to the start of the game.</summary>
public class StartManager : Component
{
    protected override void OnStart()
    {
        if (!Global.instance.Exists())
            Stage.Load(SceneNames.LogoIndex);
    }
}
