/*
 * Gives the map two managers: ScreenEffectManager, with its flying icon, text and four counter
 * targets, and UpperInfoManager, with its floating text. FlyingIcon, ScreenText and FloatingText
 * each create a component, attach it to a new object and return the component, because that is
 * what the managers' fields take. The HUD must already be in the map, since the targets are found
 * there by name.
 */
namespace Tidewick.Scenes;

/// <summary>The layer on which gains fly to their counters, and the texts that float over the avatar.</summary>
static class GainEffects
{
    public static void Build(MapScene map)
    {
        var effects = map.AddManager(new ScreenEffectManager { itemBase = FlyingIcon(), itemBaseText = ScreenText() });
        effects.effects =
        [
            Gain(Types.ScreenEffectType.EXP, map.Find("ExpIcon")),
            Gain(Types.ScreenEffectType.GEM, map.Find("GemIcon")),
            Gain(Types.ScreenEffectType.MONEY, map.Find("MoneyIcon")),
            Gain(Types.ScreenEffectType.ENERGY, map.Find("EnergyIcon")),
        ];
        map.AddCanvas("GainEffects", UiOrder.Effects,
            TouchingWater().Inactive().Ref(out effects.touchingWaterAnim),
            Ui.Group("Content").Ref(out effects.content)).Ref(out effects.screen);
        map.AddManager(new UpperInfoManager { upperInfoBase = FloatingText() });
    }

    /// <summary>
    /// Takes the sprite from the counter's own icon, so that a gain looks like the counter it flies
    /// to. The icon needs an Image with a sprite already set when this runs.
    /// </summary>
    static ScreenEffectObjects Gain(Types.ScreenEffectType type, SceneObject counterIcon) =>
        new() { type = type, target = counterIcon, itemSprite = counterIcon.Get<Image>().Sprite! };

    /// <summary>
    /// The picture starts without a sprite and is kept in item.image, so one template can serve all
    /// four kinds of gain.
    /// </summary>
    static ScreenEffectItem FlyingIcon()
    {
        var item = new ScreenEffectItem();
        Ui.Group("FlyingIcon", item,
            Ui.Icon("Picture", null, 64).Animated(new Clip("Show", 0.25f).Scale("", 0, 1, Ease.OutBack)).Ref(out item.image)).Size(64);
        return item;
    }

    /// <summary>
    /// Over 1.8 seconds the line rises by 110. It is fully visible from 0.18 to 1.26 seconds, fades
    /// out by the end and is then destroyed, so a copy needs no other cleaning up.
    /// </summary>
    static ScreenEffectText ScreenText()
    {
        var line = new ScreenEffectText();
        Ui.Text("ScreenText", 52, TextStyle.Outlined).Size(1400, 80).At(0, 120).Ref(out line.msgText)
            .With(line, new LocalizedFontController(), new LastIndexOfParent())
            .Animated(new Clip("Play", 1.8f)
                .Move("", Vector2.Zero, new Vector2(0, 110), Ease.OutCubic)
                .Alpha("", new Curve((0, 0), (0.1f, 1), (0.7f, 1), (1, 0)))
                .ThenDestroy());
        return line;
    }

    static UpperInfoBase FloatingText()
    {
        var info = new UpperInfoBase();
        Ui.Text("FloatingText", 32, TextStyle.Outlined).Size(760, 90).Ref(out info.text)
            .With(info, new LocalizedFontController(), new WorldCanvas { SortingLayer = SortingLayers.Overlay, SortingOrder = 50 });
        return info;
    }

    /// <summary>
    /// The hand and the ripple share one clip so that they stay in step. In the 1.2 second loop the
    /// hand is smallest at 0.24 seconds, the moment the ripple starts to grow; it becomes visible
    /// between 0.22 and 0.26 seconds and has faded when the loop restarts.
    /// </summary>
    static SceneObject TouchingWater() => Ui.Group("TouchingWater",
        Ui.Icon("Ripple", "hud/ripple").At(-14, 40),
        Ui.Icon("Hand", "hud/hand", 110).At(0, -8),
        Ui.Term("hud_touch_water", 44, TextStyle.Outlined).Size(900, 60).At(0, -104))
        .Size(200).At(0, -230)
        .Animated(new Clip("Play", 1.2f).Looping()
            .Scale("Hand", new Curve((0, 1), (0.2f, 0.82f), (0.45f, 1), (1, 1)))
            .Scale("Ripple", new Curve((0.2f, 0.2f), (1, 1.5f)) { Ease = Ease.OutCubic })
            .Alpha("Ripple", new Curve((0.18f, 0), (0.22f, 1), (1, 0))));
}
