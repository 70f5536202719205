/*
 * Creates the TimeSystem and the two things it drives: a tinted quad in front of the camera and
 * the dial on the main screen. Add builds the quad first, since the clock and its LightOverlay
 * both refer to it, and Dial then fills the clock's moveArea and timeText. ScreensManager and
 * MainScreenManager must already be on the map when Add runs.
 */
namespace Tidewick.Scenes;

/// <summary>The game clock: its strip of sky on the HUD and the light that it casts on the world.</summary>
static class ClockWidget
{
    /// <summary>
    /// In real minutes: 24 hours in 960 seconds make a speed of 0.025 hours a second, or 40 seconds
    /// for an hour of the game.
    /// </summary>
    const float MinutesPerDay = 16;

    static readonly Color Night = Color.Hex("#6C80CC");

    /// <summary>
    /// Alpha sets how strong the tint is: it drops to 0 at 8, stays there until 16 and rises again
    /// towards night. The first and last keys are equal, so midnight brings no jump.
    /// </summary>
    static readonly Gradient Light = new(
        AtHour(0, Night), AtHour(4.5f, Night), AtHour(6, Color.Hex("#F5A0A0").WithAlpha(0.55f)),
        AtHour(8, Color.Hex("#FFE6B0").WithAlpha(0)),
        AtHour(16, Color.Hex("#FFD890").WithAlpha(0)), AtHour(18, Color.Hex("#FFA8A0").WithAlpha(0.5f)), AtHour(19.8f, Night),
        AtHour(24, Night));

    public static void Add(MapScene map, MainCamera view)
    {
        var quad =
            new SpriteRenderer { Size = Vector2.One, Blend = Blend.Multiply, SortingLayer = SortingLayers.Overlay, SortingOrder = -100 };
        var clock = map.AddManager(new TimeSystem
        {
            speed = 24 / (MinutesPerDay * 60),
            timeColor = Light,
            lightCamera = view.lightCamera,
            dayNightMesh = quad,
            lightMaterial = new LightOverlay { lightCamera = view.lightCamera, quad = quad },
        });
        var overlay = new SceneObject("NightLight", quad, clock.lightMaterial) { LocalAngles = new Vector3(90, 0, 0) }
            .OnLayer(Layers.Ui).Inactive();
        view.Owner.With(overlay);
        // The overlay starts inactive and is not switched on in this class; ScreensManager
        // receives it here.
        map.Find<ScreensManager>().dayNightFade = overlay;
        map.Find<MainScreenManager>().importantScreen.With(Dial(clock));
    }

    /// <summary>
    /// Gradient keys run from 0 to 1, so 6 o'clock becomes 0.25.
    /// </summary>
    static (float, Color) AtHour(float hour, Color light) => (hour / 24, light);

    static SceneObject Dial(TimeSystem clock)
    {
        // The strip spans two days with noon in its middle; the track brings the present hour under the pointer.
        const float trackOffset = TimeSystem.StripTravel / 2 - TimeSystem.StripStart;
        // The offset sits on the track and the clock gets the strip inside it, so moving the strip
        // leaves the offset intact. The Clipper cuts off what lies outside its 246 units.
        return Ui.Pill("Clock",
            Ui.Group("Sky", new Clipper(),
                Ui.Group("Track", Ui.Icon("Strip", "world/sky-strip").Ref(out clock.moveArea)).Size(10).At(trackOffset, 0))
                .Size(246, 50).At(Anchor.Left, 20, 3),
            Ui.Icon("Frame", "world/sky-frame").At(Anchor.Left, 13, 3),
            Ui.Text("Hour", 38).Size(130, 56).At(Anchor.Right, -18, 3).Ref(out clock.timeText)).Size(430, 86).At(Anchor.Top, 0, -22);
    }
}
