/*
 * Creates the main camera object under the map's managers and returns its MainCamera for further
 * view effects. The light and minimap cameras are its children, so they move with it, and layer
 * masks decide what each one draws. The map must already contain an object named MinimapView,
 * whose image receives the minimap's render texture.
 */
namespace Tidewick.Scenes;

/// <summary>The main camera, with the cameras of the night light and of the minimap riding along.</summary>
static class Cameras
{
    const float MinimapReach = 26;
    const int MinimapPixels = 256;

    public static MainCamera Add(MapScene map)
    {
        // Light, Minimap and MyShip are left out, so the normal view does not draw what lies on
        // those layers.
        var world = Layers.Mask(Layers.Default, Layers.Unpickable, Layers.Water, Layers.Interior, Layers.Agriculture, Layers.Ui);
        // Its camera is set inside the initializer below, which gives the same Camera object to
        // the MainCamera.
        var minimap = new MinimapCamera { renderTexture = new RenderTexture(MinimapPixels, MinimapPixels) };
        var view = new MainCamera
        {
            minSize = 4,
            maxSize = 30,
            scrollFactor = 0.75f,
            normalMask = world,
            myShipMask = Layers.Mask(Layers.MyShip, Layers.Click, Layers.ClickFloor),
            agricultureLayerMask = world,
            camera = new Camera { Size = MainCamera.OutdoorSize, CullingMask = world },
            lightCamera = new Camera { CullingMask = Layers.Mask(Layers.Light), Background = Color.White },
            minimapCamera = minimap.camera = new Camera
            {
                Size = MinimapReach,
                CullingMask = Layers.Mask(Layers.Default, Layers.Water, Layers.Minimap),
                Background = Palette.Sea,
                Target = minimap.renderTexture,
                Depth = -5,
            },
        };
        map.Managers.With(new SceneObject("MainCamera", view.camera, view,
            new PointerCaster { EventMask = Layers.Mask(Layers.Click, Layers.ClickFloor) },
            new AudioListener(),
            new SceneObject("LightCamera", view.lightCamera).Inactive(),
            new SceneObject("MinimapCamera", minimap.camera, minimap)).Tagged(Camera.MainTag).Placed(0, 0, view.posY));
        map.Find("MinimapView").Get<Image>().Sprite = minimap.renderTexture;
        return view;
    }
}
