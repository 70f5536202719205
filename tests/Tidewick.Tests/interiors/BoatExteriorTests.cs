/*
 * Places a lantern with parts on three layers on the outside deck, rebuilds the ship and checks
 * the copies that appear on its hull.
 */
namespace Tidewick.Tests;

public class BoatExteriorTests
{
    [Fact]
    public void Deck_copies_on_the_hull_keep_the_layers_that_the_world_draws_and_bring_the_others_into_it()
    {
        using var play = Playthrough.AfterTutorial();
        var deck = Ships.instance.currentShip!.floors.First(floor => floor.isOutside);
        var piece = Stage.Create("Lantern", deck._objects);
        foreach (var (name, layer) in new[] { ("Glow", Layers.Water), ("Marker", Layers.Hidden), ("Body", Layers.MyShip) })
            Stage.Create(name, piece).Layer = layer;

        Ship.instance.BuildMobile();
        play.Step(2);

        var copies = Ship.instance.instantiatedFurnituresParent.SelectMany(copy => copy.Tree())
            .Where(obj => obj.Parent?.Name == "Lantern").ToList();
        // Each of the three parts is found twice among the copies.
        Assert.Equal(2 * 3, copies.Count);
        // Glow stays on the water layer; Marker and Body, from the hidden and ship layers, move to
        // the default one.
        Assert.All(copies, copy => Assert.Equal(copy.Name == "Glow" ? Layers.Water : Layers.Default, copy.Layer));
    }
}
