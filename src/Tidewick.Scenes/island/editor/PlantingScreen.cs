/*
 * Builds the canvas for planting and watering around an AgricultureManager, with an
 * AgricultureController holding the surface for panning and zooming. Add first creates the manager
 * with its tools and the templates for seeds and water sliders, then places the tools on the
 * canvas. The templates themselves are not put there; the strip and the Sliders group are handed
 * over as empty containers. The screen and the pan surface both start inactive.
 */
namespace Tidewick.Scenes;

/// <summary>The planting screen: the seed list, the watering can, the shovel and the plants' water sliders.</summary>
static class PlantingScreen
{
    /// <summary>Below the plants and their spots, which take the pointer first.</summary>
    const float PanHeight = -500;

    public static void Add(MapScene map)
    {
        var planting = map.AddManager(new AgricultureManager
        {
            baseItem = PaletteTiles.Create(new SeedItemView { grabOffset = new Vector3(0, 50, 0) }),
            uiBase = WaterSlider(),
            wateringCan = Tool("WateringCan", "island/watering-can", Types.DraggableAction.WATERING_CAN, -260),
            shovel = Tool("Shovel", "island/shovel", Types.DraggableAction.SHOVEL, -70),
        });
        // PanSurface makes a box 1000 high centred at the given height, so -500 puts its top at 0.
        var field = new AgricultureController { moveBounds = EditorSpace.PanSurface("FieldBounds", PanHeight) };
        map.AddManager(field, field.moveBounds);

        map.AddCanvas("Planting", UiOrder.Editor,
            Ui.Group("PlantingScreen",
                Ui.Area("Zoom", new WheelZoom { surface = field.moveBounds.Get<DragCameraObject>() }),
                Ui.Group("Sliders").Ref(out planting.uiScreen),
                Ui.Panel("Seeds",
                        Ui.Term("planting_hint", 28, TextStyle.Soft).Across(Anchor.Top, 36, -36, margin: 44),
                        Ui.Strip("List", 8, out planting.content).Fill(44, 72, 44, 44))
                    .Size(1200, 256).At(Anchor.BottomLeft, 40, 10).Sliding().Ref(out planting.seedScreenAnimator),
                planting.wateringCan.Owner,
                planting.shovel.Owner,
                Ui.CloseButton(planting.Hide).CenteredOn(Anchor.TopRight, -80, -80))
            .Inactive().Ref(out planting.screen));
    }

    static PlantUIItem WaterSlider()
    {
        var item = new PlantUIItem();
        // The slider of 260 by 64 is drawn at half scale, which matches the group's 130 by 32;
        // change these sizes together.
        return Ui.Group("Water", item, Ui.Slider("Level", 0, 1, color: BarColor.Blue).Size(260, 64).Scaled(0.5f).Ref(out item.waterSlider))
            .Size(130, 32).Ref(out item.rectTransform).Get<PlantUIItem>();
    }

    /// <summary>
    /// Serves both tools, which differ in name, picture, action and place. At -260 and -70 they
    /// stand 190 apart, leaving 30 between two tools of 160.
    /// </summary>
    static WateringCan Tool(string name, string art, Types.DraggableAction action, float x)
    {
        var tool = new WateringCan { action = action, waterFillFactor = 8 };
        return Ui.Area(name, tool,
            Ui.Icon("Pivot", art, 160).Ref(out tool.pivot),
            Ui.Group("Tip").Size(8).At(-64, -30).Ref(out tool.wateringCheckPoint))
        .Size(160).At(Anchor.BottomRight, x, 40).Ref(out tool.rect)
        .Animated(Tilt("CatchBack", 10, 0), Tilt("Catch", 0, 10), Tilt("Water", 10, 40), Tilt("WaterBack", 40, 10)).Ref(out tool.animator)
        .Get<WateringCan>();
    }

    static Clip Tilt(string state, float from, float to) => new Clip(state, 0.2f).Rotate("Pivot", new Curve((0, from), (1, to)));
}
