namespace Tidewick.Engine;

/// <summary>Holds the walkable ground and moves the enabled agents over it.</summary>
sealed class NavigationSystem : IFrameSystem
{
    readonly PathFinder finder;

    public NavigationSystem() => finder = new PathFinder(Grid);

    /// <summary>A path finder that sees the ground as it is now.</summary>
    public static PathFinder Finder
    {
        get
        {
            var system = Runtime.Slot<NavigationSystem>();
            system.Grid.CatchUp();
            return system.finder;
        }
    }

    public NavGrid Grid { get; } = new();
    public List<NavAgent> Agents { get; } = [];

    public void MoveAgents()
    {
        if (Clock.Delta <= 0)
            return;
        Grid.CatchUp();
        foreach (var agent in Agents)
            agent.Advance(Clock.Delta, Grid.Version);
    }
}
