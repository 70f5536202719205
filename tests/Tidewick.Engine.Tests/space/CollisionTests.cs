/*
 * Builds small worlds of colliders, steps them and checks what picking, triggers and moving bodies
 * make of them. Put, Layer and At place things on the ground plane. Picks are asked straight after
 * a change, with no step between, so they must already see it, while triggers and bodies are
 * judged after Step has run.
 */
namespace Tidewick.Engine.Tests;

public class CollisionTests : SpaceTest
{
    [Fact]
    public void Picking_gives_the_highest_first_and_follows_turns_moves_and_layers()
    {
        var plank = Put(0, 0, new BoxCollider { Size = new Vector3(6, 1, 1) });
        var lid = Put(0, 0, new CircleCollider { Center = Vector3.UnitY });
        Assert.Equal([lid, plank], Physics.PickAll(At(0, 0)));

        // Turned, the plank's long side runs through (2, -2), about 2.83 from its centre and
        // within its half length of 3; (2, 2) is as far off, but across its half width of 0.5.
        plank.Owner.Angles = new Vector3(0, 45, 0);
        Assert.Same(plank, Physics.Pick(At(2, -2)));
        Assert.Null(Physics.Pick(At(2, 2)));

        plank.Owner.Position = At(100, 100);
        lid.Owner.Layer = Layers.Unpickable;
        Assert.Null(Physics.Pick(At(0, 0)));
        Assert.Same(plank, Physics.Pick(At(100, 100)));
    }

    [Fact]
    public void A_trigger_hears_once_of_what_is_born_inside_it_warps_away_or_is_destroyed()
    {
        var heard = Put(0, 0, new Listener(), new CircleCollider { IsTrigger = true, Radius = 2 }).Heard;
        var visitor = Put(1, 0, new BoxCollider()).Owner;
        Step(10);
        visitor.Position = At(50, 0);
        Step(10);
        visitor.Position = At(0, 1);
        Step(10);
        visitor.Destroy();
        Step(10);

        Assert.Equal(["enter", "exit", "enter", "exit"], heard);
    }

    [Fact]
    public void A_collider_follows_its_parents_moves_and_so_does_one_put_in_the_place_of_another()
    {
        var cart = Stage.Add(new SceneObject("Cart", new SceneObject("Wheel", new BoxCollider(), new Listener())));
        var wheel = cart.Children[0];
        Assert.Same(wheel.Get<BoxCollider>(), Physics.Pick(At(0, 0)));
        cart.Position = At(20, 0);
        Assert.Same(wheel.Get<BoxCollider>(), Physics.Pick(At(20, 0)));

        // Swapping the collider and then dropping another component must leave the wheel still
        // following the cart.
        wheel.Get<BoxCollider>().DestroyNow();
        var seat = wheel.Add(new CircleCollider());
        wheel.Get<Listener>().DestroyNow();
        Assert.Same(seat, Physics.Pick(At(20, 0)));
        cart.Position = At(-20, 0);
        Assert.Same(seat, Physics.Pick(At(-20, 0)));
        Assert.Null(Physics.Pick(At(20, 0)));
    }

    [Fact]
    public void A_fast_body_slides_along_the_shore_and_never_crosses_a_thin_spit()
    {
        // Column 4 is the gap, so the sailable cells end at X 3.5 and the boat must stop a radius
        // short. Its speed along Z must survive the contact, taking it from 2 to about 22 in 60
        // steps.
        Layer(new SailableTiles(), Land, [.. Enumerable.Repeat("####.####", 40)]);
        var boat = Put(1, 2, new Body { Velocity = At(80, 20) });
        Step(60);

        Assert.InRange(boat.Owner.Position.X, 2.5f, 3.5f - boat.Radius + 0.01f);
        Assert.InRange(boat.Owner.Position.Z, 20, 24);
    }

    [Fact]
    public void A_world_at_rest_allocates_nothing()
    {
        Layer(new WalkableTiles(), Land, "####");
        Put(0, 0, new Listener(), new CircleCollider { IsTrigger = true }, new NavAgent());
        Put(0, 0, new BoxCollider());
        // These steps get one-time allocations, such as the growth of the Heard list, out of the
        // way before counting.
        Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    sealed class Listener : Component
    {
        public readonly List<string> Heard = [];

        protected override void OnTriggerEnter(Collider other) => Heard.Add("enter");
        protected override void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
