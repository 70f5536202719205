/*
 * Prepares what DropSpawnManager needs to show drops: an area in the world, an area on the
 * interface, and one template each for the icon and the pick-up. Add fills these fields but
 * attaches neither template to the scene. PickUpEffect stands apart and removes itself after its
 * clip.
 */
namespace Tidewick.Scenes;

/// <summary>The drops: their icons on the interface, their pick-ups in the world and the sparkle of collecting one.</summary>
static class DropLayer
{
    /// <summary>Returns the widget that holds the icons.</summary>
    public static SceneObject Add(MapScene map)
    {
        var spawner = map.AddManager(new DropSpawnManager());
        map.Scene.With(new SceneObject("Drops").Ref(out spawner.spawnWorldArea));
        Icon().Ref(out spawner.dropItemView);
        new SceneObject("Drop", new DropItemReference(), new CircleCollider { Radius = 0.2f })
            .Tagged(WorldTags.Drop).OnLayer(Layers.Unpickable).Ref(out spawner.dropItemReference);
        // The caller has to put this group on the interface, as it is not attached here.
        return Ui.Group("DropArea").Ref(out spawner.spawnUIArea);
    }

    public static SceneObject PickUpEffect() =>
        Ui.Group("PickUp", new WidgetGroup(), Ui.Icon("Glow", "ui/glow", 150), Ui.Icon("Sparkle", "ui/sparkle", 80))
        .Size(150).Animated(new Clip("Play", 0.35f).Scale("", 0.3f, 1.2f, Ease.OutCubic).Alpha("", 1, 0, Ease.InQuad).ThenDestroy());

    static SceneObject Icon()
    {
        // The view is made first so that its fields can be filled during the building, and joins
        // the object last.
        var view = new DropItemView { worldReference = new UIToWorldPosition() };
        // Moves just the Float group, so the shadow stays on the ground.
        var hover = new Clip("Play", 1.2f).Looping().Move("Float", new Curve((0, 0)), new Curve((0, 0), (0.5f, 12), (1, 0)));
        return Ui.Group("DropIcon", view.worldReference,
                Ui.Icon("Shadow", "avatar/shadow", 54),
                Ui.Group("Float", Ui.Icon("Item", null, 60).At(0, 26).Ref(out view.itemSprite)))
            .Size(60).Animated(hover).Ref(out view.animator).With(view);
    }
}
