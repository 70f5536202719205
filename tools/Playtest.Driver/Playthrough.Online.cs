namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>The profile's cloud file, past all access rules.</summary>
    public CloudStore OpenCloud()
    {
        Runtime.Enter();
        return new CloudStore(Path.GetFullPath(Engine.Runtime.Service<OnlineSettings>().Database, DataPath));
    }

    /// <summary>Subjects the cloud requests of this run to a bad connection; null mends it.</summary>
    public void Interfere(CloudHook? connection) => Faults.Set(connection);

    /// <summary>Opens the list of islands and taps the visit button of the row that shows this name.</summary>
    public void ChooseIsland(string name)
    {
        Tap("Social");
        See(name);
        var row = Stage.All<SocialPlayerView>().First(view => view.playerNameText.Text.Contains(name)).Owner;
        ScrollTo(row);
        Tap(row.Find("Visit")!);
    }

    public void Visit(string name)
    {
        ChooseIsland(name);
        UntilReloaded();
    }

    public void GoHome()
    {
        Tap("GoHome");
        UntilReloaded();
    }

    /// <summary>Waits through the restart from the boot scene that follows a swap of saves.</summary>
    public void UntilReloaded()
    {
        Until(() => Stage.SceneName == SceneNames.Load, "the game to reload");
        UntilLoaded();
    }

    public void OpenMailbox() => Approach(NearestThing("Mailbox"));

    /// <summary>Leaves the settings open.</summary>
    public void EnterCode(string code)
    {
        if (!Sees("SettingsScreen"))
            Tap("Settings");
        Tap("CodeField");
        while (ConfigScreenManager.instance.codeField.Text != "")
            Press(Key.Backspace);
        Type(code);
        Tap("Redeem");
    }
}
