/*
 * Checks what a copy of a scene object takes along. References to objects inside the copied tree
 * must lead to their copies, wherever they are held, while those to objects outside stay shared.
 * Each test attaches its component to an object first and then copies the component or the object;
 * the small components at the end each hold one kind of state.
 */
namespace Tidewick.Engine.Tests;

public sealed class CopyTests : TestRuntime
{
    [Fact]
    public void A_copy_points_into_itself_and_shares_only_what_lies_outside()
    {
        var outsider = Stage.Create("outsider");
        var counter = new Counter { outside = outsider, curve = new Curve((0, 0), (1, 1)) };
        var button = new SceneObject("Button", new Button());
        // The listener belongs to the counter being copied. Clicking the copied button must add 5
        // to the copy's count and leave the first counter at 0, so the listener's target has to be
        // turned to the copy as well.
        button.Get<Button>().Clicked.Add(counter.Raise, 5);
        button.SetActive(false);
        // This reference sits in a plain object inside a list, two steps away from the component's
        // own fields.
        counter.rows.Add(new Row { widget = button });
        _ = new SceneObject("Card", counter, button);

        var copy = Stage.Copy(counter);
        var copiedButton = copy.Owner.Find("Button")!;
        copiedButton.Get<Button>().Click();

        Assert.Equal("Card(Clone)", copy.Owner.Name);
        Assert.Equal((0, 5), (counter.count, copy.count));
        Assert.Equal((button, copiedButton), (counter.rows[0].widget, copy.rows[0].widget));
        Assert.Equal((outsider, counter.curve), (copy.outside, copy.curve));
        Assert.False(copiedButton.ActiveSelf);
    }

    [Fact]
    public void What_one_copy_took_along_stays_outside_the_next_copy_that_only_points_to_it()
    {
        var outsider = new SceneObject("Outsider");
        // This copy includes the outsider and so makes a second one. The pairing of an object with
        // its copy must end with that call, or the next copy would point at the shelf's outsider.
        var shelf = Stage.Duplicate(new SceneObject("Shelf", outsider));
        var counter = new Counter { outside = outsider };
        _ = new SceneObject("Card", counter);

        var copy = Stage.Duplicate(counter);
        Assert.NotSame(outsider, shelf.Find("Outsider"));
        Assert.Same(outsider, copy.outside);
    }

    [Fact]
    public void A_closure_is_refused_as_a_listener()
    {
        int clicks = 0;
        // The lambda captures a local, so its target is a closure object and not a component such
        // as the counter whose method is accepted above.
        Assert.Throws<ArgumentException>(() => new Signal().Add(() => clicks++));
    }

    [Fact]
    public void A_copy_stands_in_its_place_when_its_creation_hook_runs()
    {
        Vector3 seen = default;
        var parent = Stage.Create("parent");
        (parent.Position, parent.Angles) = (new Vector3(5, 0, 0), new Vector3(0, 90, 0));
        // The place and turn given are in the world, not relative to the parent, and already hold
        // when the create hook reads them.
        var copy = Stage.Copy(Probe.Named("a", ("create", probe => seen = probe.Owner.Position)), new Vector3(7, 0, 0),
            Maths.Euler(0, -90, 0), parent);

        Assert.True(Vector3.Distance(seen, new Vector3(7, 0, 0)) < 1e-4f);
        // The offset from the parent is (2, 0, 0); undoing the parent's turn of 90 degrees about Y
        // makes it (0, 0, 2).
        Assert.True(Vector3.Distance(copy.LocalPosition, new Vector3(0, 0, 2)) < 1e-4f);
        // World angles are read from 0 upwards, so -90 comes back as 270.
        Assert.Equal(270, copy.Angles.Y);
    }

    [Fact]
    public void A_copy_takes_a_components_private_state_only_where_it_is_marked()
    {
        var keeper = new Keeper { Note = "authored" };
        keeper.Remember(secret: 3, kept: 4);
        _ = new SceneObject("Keeper", keeper);

        var copy = Stage.Copy(keeper);
        // The unmarked private field starts at 0 in the copy, while the marked one and the public
        // property come along.
        Assert.Equal(("authored", 0, 4), (copy.Note, copy.Secret, copy.Kept));
    }

    [Fact]
    public void A_copy_refuses_a_reference_it_does_not_know()
    {
        var holder = new Holder();
        _ = new SceneObject("Holder", holder);
        Assert.Contains("StringBuilder", Assert.Throws<NotSupportedException>(() => Stage.Copy(holder)).Message);
    }

    [Fact]
    public void A_copy_keeps_values_of_its_own_and_follows_references_held_in_structures()
    {
        var marker = new SceneObject("Marker");
        var plotter = new Plotter { Spot = new Spot(1, 2), path = [new Spot(3, 4)], pin = new Pin(marker, 5) };
        _ = new SceneObject("Plotter", plotter, marker);

        var copy = Stage.Copy(plotter);
        // Writing to the copy's array must leave the first one's element at (3, 4), which fails if
        // both share an array.
        copy.path[0] = new Spot(0, 0);

        Assert.Equal((new Spot(1, 2), new Spot(3, 4)), (copy.Spot, plotter.path[0]));
        Assert.Equal((copy.Owner.Find("Marker"), 5), (copy.pin.Widget, copy.pin.Weight));
        Assert.Equal(marker, plotter.pin.Widget);
    }

    record struct Spot(int X, int Y);

    record struct Pin(SceneObject Widget, int Weight);

    sealed class Plotter : Component
    {
        public Spot Spot { get; set; }
        public Spot[] path = [];
        public Pin pin;
    }

    sealed class Keeper : Component
    {
        int secret;
        [Copied] int kept;

        public string Note { get; set; } = "";
        public int Secret => secret;
        public int Kept => kept;

        public void Remember(int secret, int kept) => (this.secret, this.kept) = (secret, kept);
    }

    sealed class Holder : Component
    {
        /// <summary>
        /// A public field is copied, so this one makes the copy meet a type that it must refuse by
        /// name.
        /// </summary>
        public System.Text.StringBuilder text = new("a note");
    }

    sealed class Row
    {
        public required SceneObject widget;
    }

    sealed class Counter : Component
    {
        public int count;
        public SceneObject outside;
        public Curve curve;
        public List<Row> rows = [];

        public void Raise(int amount) => count += amount;
    }
}
