namespace Tidewick.Scenes;

/// <summary>
/// What belongs to the world view and is put away for the furniture editors: taps, camera bounds, drops and the joystick.
/// </summary>
static class ViewModes
{
    const float SeaWidth = 190;

    public static void Add(MapScene map)
    {
        var modes = map.AddManager(new ScreensManager());
        map.AddCanvas("WorldTaps", UiOrder.WorldTaps, Ui.Area("TapLayer", new InputPointClickUI()).Ref(out modes.worldClickEvent));
        modes.screenObj[ScreensManager.WorldScreen] = map.Put(CameraBounds(), Vector2.Zero);
        modes.screenObj[ScreensManager.WorldOverlayScreen] = map.AddCanvas("WorldOverlay", UiOrder.WorldMarkers,
            DropLayer.Add(map), Joystick());
    }

    static SceneObject CameraBounds()
    {
        var area = new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(SeaWidth) };
        return new SceneObject("CameraBounds", area, new BoundsLimit { sprRenderer = area }).OnLayer(Layers.Hidden);
    }

    static SceneObject Joystick()
    {
        // The avatar caps the factor at its own speed, which the boots raise.
        var joystick = new InputJoystick { radius = 92, factor = 10 };
        return Ui.Group("Controls",
            Ui.Icon("Joystick", "world/joystick-ring", 280).CenteredOn(Anchor.BottomLeft, 240, 290)
                .Set<Image>(ring => ring.CatchesPointer = true).Ref(out joystick.backGroundImage)
                .With(joystick, Ui.Icon("Knob", "world/joystick-knob", 128).Ref(out joystick.knob).Ref(out joystick.knobImg)),
            Ui.Button("Land", "go_ashore", ButtonStyle.Gold, joystick.Land).Size(340, 104).At(Anchor.Bottom, 0, 190)
                .Animated(new Clip("Show", Motion.OpenSeconds).Scale("", 0.6f, 1, Ease.OutBack))
                .Ref(out joystick.landingButton).Ref(out joystick.landingButtonAnim).Inactive());
    }
}
