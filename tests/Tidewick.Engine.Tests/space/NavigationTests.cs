/*
 * Lays walkable tiles, sets agents walking on them and checks their routes, their resting places
 * and how they answer changes to the ground. Cells are centred on whole numbers, so a row of three
 * ends at X 2.5. Most walks go through WalkOn, which steps the world and checks the agent's
 * footing each time.
 */
namespace Tidewick.Engine.Tests;

public class NavigationTests : SpaceTest
{
    [Fact]
    public void An_agent_walks_round_a_bay_without_wetting_its_feet_and_comes_to_rest()
    {
        Layer(new WalkableTiles(), Land, "##.##", "##.##", "##.##", "#####");
        var agent = Put(0, 0, new NavAgent());
        agent.Destination = At(4, 0);
        // The shortest way bends at the bay's corners (1.5, 2.5) and (2.5, 2.5): 2.92 + 1 + 2.92,
        // about 6.83.
        Assert.InRange(agent.RemainingDistance, 6.8f, 7.6f);

        WalkOn(agent);
        Assert.Equal((At(4, 0), Vector3.Zero, 0), (agent.Owner.Position, agent.Velocity, agent.RemainingDistance));
    }

    [Fact]
    public void What_cannot_be_reached_leads_to_the_nearest_place_that_can()
    {
        Layer(new WalkableTiles(), Land, "###..##");
        var agent = Put(0, 0, new NavAgent());
        Assert.False(Navigation.HasCompletePath(At(0, 0), At(3, 0)));
        Assert.False(Navigation.HasCompletePath(At(0, 0), At(6, 0)));

        agent.Destination = At(6, 0);
        WalkOn(agent);
        Assert.InRange(agent.Owner.Position.X, 2.25f, 2.5f);

        // From 4.2 the eastern land, starting at 4.5, is nearer than the western, ending at 2.5.
        agent.Warp(At(4.2f, 0));
        Assert.InRange(agent.Owner.Position.X, 4.5f, 4.75f);
    }

    [Fact]
    public void The_ground_follows_painting_piers_and_obstacles_even_in_mid_walk()
    {
        var ground = Layer(new WalkableTiles(), Land, "###.###", "###.###", "###.###");
        var pier = Put(3, 0, new NavSurface { Size = new Vector3(2, 1, 1) });
        var agent = Put(0, 0, new NavAgent());
        agent.Destination = At(6, 0);
        Step(10);

        // The pier was the only crossing when the agent set out; now the painted cell (3, 2) is,
        // so it must find a new route.
        pier.Owner.SetActive(false);
        ground.SetTile(new Int3(3, 2), Land);
        WalkOn(agent);
        Assert.Equal(At(6, 0), agent.Owner.Position);

        var rock = Put(3, 2, new NavObstacle());
        Assert.False(Navigation.HasCompletePath(At(6, 0), At(0, 0)));
        rock.Owner.Position = At(1, 2);
        Assert.True(Navigation.HasCompletePath(At(6, 0), At(0, 0)));
    }

    [Fact]
    public void A_set_velocity_moves_a_stopped_agent_along_the_edge_and_then_dies_away()
    {
        Layer(new WalkableTiles(), Land, "########");
        var agent = Put(0, 0, new NavAgent { IsStopped = true });
        for (int frame = 0; frame < 60; frame++)
        {
            // Set before each step because a velocity dies away by itself; the Z part is held back
            // by the edge at 0.5.
            agent.Velocity = At(3, 3);
            Step();
        }
        Step(30);

        Assert.InRange(agent.Owner.Position.X, 3, 3.5f);
        Assert.True(Navigation.IsWalkable(agent.Owner.Position));
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    void WalkOn(NavAgent agent)
    {
        // The cap of 600 keeps a walk that never ends from hanging the test; callers check where
        // the agent stopped.
        for (int frame = 0; frame < 600 && agent.HasPath; frame++)
        {
            Step();
            Assert.True(Navigation.IsWalkable(agent.Owner.Position), $"{agent.Owner.Position} is not walkable");
        }
    }
}
