namespace Tidewick.Engine.Tests;

public sealed class CopyTests : TestRuntime
{
    [Fact]
    public void A_copy_points_into_itself_and_shares_only_what_lies_outside()
    {
        var outsider = Stage.Create("outsider");
        var counter = new Counter { outside = outsider, curve = new Curve((0, 0), (1, 1)) };
        var button = new SceneObject("Button", new Button());
        button.Get<Button>().Clicked.Add(counter.Raise, 5);
        button.SetActive(false);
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
    public void A_closure_is_refused_as_a_listener()
    {
        int clicks = 0;
        Assert.Throws<ArgumentException>(() => new Signal().Add(() => clicks++));
    }

    [Fact]
    public void A_copy_stands_in_its_place_when_its_creation_hook_runs()
    {
        Vector3 seen = default;
        var parent = Stage.Create("parent");
        (parent.Position, parent.Angles) = (new Vector3(5, 0, 0), new Vector3(0, 90, 0));
        var copy = Stage.Copy(Probe.Named("a", ("create", probe => seen = probe.Owner.Position)), new Vector3(7, 0, 0),
            Maths.Euler(0, -90, 0), parent);

        Assert.True(Vector3.Distance(seen, new Vector3(7, 0, 0)) < 1e-4f);
        Assert.True(Vector3.Distance(copy.LocalPosition, new Vector3(0, 0, 2)) < 1e-4f);
        Assert.Equal(270, copy.Angles.Y);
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
