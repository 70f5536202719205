namespace Tidewick;

/// <summary>What the island's two full screens do with the HUD when they close.</summary>
static class Hud
{
    /// <summary>The tutorial decides for itself what is shown.</summary>
    public static void Restore()
    {
        if (PlayState.InTutorial)
            return;
        MainScreenManager.instance.Show();
        MainScreenManager.instance.ShowImportantScreen();
    }
}
