namespace Tidewick;

/// <summary>Registers its object under a name, so that sequence steps can point at it. The first under a name stays.</summary>
public class CinematicIdentifier : Component
{
    public string identifier = "";
    public bool addeded;

    protected override void OnStart()
    {
        if (addeded || !CinematicSystem.instance.Exists())
            return;

        CinematicSystem.instance.cinematicIdentifiers.TryAdd(identifier, this);
        addeded = true;
    }

    protected override void OnDestroy()
    {
        var system = CinematicSystem.instance;
        if (system.Exists() && system.cinematicIdentifiers.GetValueOrDefault(identifier) == this)
            system.cinematicIdentifiers.Remove(identifier);
    }
}
