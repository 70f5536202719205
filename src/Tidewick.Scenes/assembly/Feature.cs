namespace Tidewick.Scenes;

/// <summary>
/// One area's share of the game. Everything is dormant while it is built, so no hook runs and no <c>instance</c> is set yet.
/// </summary>
public abstract class Feature
{
    /// <summary>Once for each run: services, and templates that the logic loads by path.</summary>
    public virtual void Register(Runtime runtime) { }

    /// <summary>Adds to the scene "Load".</summary>
    public virtual void BuildBoot(BootScene boot) { }

    /// <summary>Adds to a played map.</summary>
    public virtual void BuildMap(MapScene map) { }

    /// <summary>Wires references to what other areas have built, once all have.</summary>
    public virtual void LinkBoot(BootScene boot) { }

    /// <inheritdoc cref="LinkBoot"/>
    public virtual void LinkMap(MapScene map) { }
}
