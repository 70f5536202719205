/*
 * Creates a PostEffectController with its disabled camera, sparks, image and arrow. The camera
 * goes under the main camera's owner, so the given view must already be attached to an object when
 * Add is called. The image and the sparks lie in a canvas group that starts inactive, and its clip
 * enlarges the image to 2.2 times its size while fading it out.
 */
namespace Tidewick.Scenes;

/// <summary>
/// The rush of the view that opens a battle with a top-level fish, and the arrow that its controller lends to cinematics.
/// </summary>
static class BattleBurst
{
    public static void Add(MapScene map, MainCamera view)
    {
        var burst = new PostEffectController
        {
            importantArrow = Arrow(),
            postEffectCamera = new Camera { Size = MainCamera.OutdoorSize, CullingMask = view.normalMask, Enabled = false },
            particle = new Particles
            {
                Sprite = Art.Get("ui/sparkle"), Color = Palette.Gold, Burst = 48, Looping = false, PlayOnEnable = false, Unscaled = true,
                Lifetime = 0.7f, StartSize = 90, StartSpeed = 1300, Spread = 360, Spin = 240, Variation = 0.5f,
            },
        };
        view.Owner.With(new SceneObject("BurstCamera", burst.postEffectCamera));
        map.AddCanvas("BattleBurst", UiOrder.Effects,
            Ui.Group("Burst", burst,
                    Ui.Group("View", new Image()).Ref(out burst.postEffectImage),
                    Ui.Group("Sparks", burst.particle, new ParticleImage()))
                .Animated(new Clip("Play", 0.9f).Scale("View", 1, 2.2f, Ease.InQuad).Alpha("View", 1, 0, Ease.OutQuad)).Inactive());
    }

    /// <summary>
    /// Add only stores the arrow in the controller and does not place it in the scene. It is made
    /// inactive, and its name and its tag are the same constant.
    /// </summary>
    static SceneObject Arrow() => new SceneObject(StoryTags.Arrow, new PseudoChild(), new DestroyOnCondition(),
            Props.Picture("Pointer", "world/arrow", SortingLayers.Overlay)
                .Animated(new Clip("Play", 0.8f).Looping().Move("", new Curve((0, 0)), new Curve((0, 0), (0.5f, 0.35f), (1, 0)))))
        .Tagged(StoryTags.Arrow).OnLayer(Layers.Ui).Inactive();
}
