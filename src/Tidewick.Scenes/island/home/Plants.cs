/*
 * Builds seed items that carry their whole plant with them, and the beds they are planted in.
 * Items reads the catalogue and calls Plant, which makes a stage object for each growth step and
 * gathers them under one plant object. The last stage alone carries the harvest, and that decides
 * whether a tap counts as growing or collecting.
 */
namespace Tidewick.Scenes;

/// <summary>Seeds, the plants that grow from them, and the spots that they grow on.</summary>
static class Plants
{
    sealed class Seed
    {
        public string name = "", term = "", icon = "";
        public float water;
        public List<Drop> harvest = [];
        public List<Growth> stages = [];
    }

    sealed class Growth
    {
        public string art = "";
        public float seconds;
    }

    public static IEnumerable<ItemValues> Items() => Content.Load<List<Seed>>("catalogues/island/plants.yaml").Select(seed => new ItemValues
    {
        type = ItemType.SEED, uniqueName = seed.name, showName = seed.term, spritePath = seed.icon, hideShop = true, stages = Plant(seed),
    });

    public static SceneObject Spot(string bedArt)
    {
        var spot = new PlantController { pivot = Props.Picture("Marker", "island/plant-marker") };
        var bed = new SceneObject("PlantArea", spot, new InputCheck { plantController = spot }, new Object3DTo2D(),
            Props.Picture("Bed", bedArt, SortingLayers.Default), spot.pivot);
        // Ref hands the collider made for the tap back to the spot, which was created before it
        // existed.
        return Tappable.Make(bed, new ActionObject { type = Types.ActionType.PLANTING }, new Vector2(1.2f)).Ref(out spot.collider);
    }

    /// <summary>A tap on a stage that is still growing goes to the stage's grandparent, the plant.</summary>
    static PlantStages Plant(Seed seed)
    {
        // The comparison is by reference, so two steps with equal values are still told apart. Of
        // three stages the first two get no harvest and the third gets the seed's.
        var stages = seed.stages.ConvertAll(growth =>
            new FruitStage { stageDuration = growth.seconds, stageObj = StageOf(growth, growth == seed.stages[^1] ? seed.harvest : null) });
        var plant = new PlantStages
        {
            plantSettings = new PlantSettings { stages = [.. stages], totalWater = seed.water },
            UIPoint = new SceneObject("UIPoint").Placed(0, -0.6f),
        };
        // The "Stages" level makes the plant a stage's grandparent; hanging the stages directly
        // under the plant would break that.
        return new SceneObject("Plant", plant, new ActionObject { type = Types.ActionType.GROWING_PLANT }, plant.UIPoint,
            new SceneObject("Stages", stages.Select(stage => stage.stageObj))).Get<PlantStages>();
    }

    static SceneObject StageOf(Growth growth, List<Drop>? harvest)
    {
        // A null harvest means still growing and leaves nothing to collect, whereas an empty list
        // would make the stage collectable.
        var action = new ProgressiveAction
        {
            type = harvest is null ? Types.ActionType.GROWING_PLANT : Types.ActionType.COLLECT,
            collectObj = harvest is null ? [] : [Harvests.Picking(growth.art, harvest)],
            energyPerHit = 0,
        };
        // The Grow clip below refers to this child as "Picture", so the two names must change
        // together.
        var picture = Props.Picture("Picture", growth.art);
        var stage = new SceneObject(Art.Get(growth.art).Name, picture, new InputCheck(), Tappable.Shine(picture))
            .With(action.collectObj.Select(picking => picking.Owner))
            .Animated(new Clip("Grow", 0.35f).Scale("Picture", 0.85f, 1, Ease.OutBack));
        // The tap area is 0.9 of the art but at least 1 each way, so small sprouts can still be
        // hit: art of 0.8 by 2 gives 1 by 1.8.
        return Tappable.Make(stage, action, Vector2.Max(Art.Get(growth.art).Bounds.Size * 0.9f, Vector2.One)).Inactive();
    }
}
