/*
 * Builds the battle's scenery from back to front in one Sea group, with the caller's boat between
 * the shores and the near water. Heights count from the middle of the window, so the horizon stays
 * put while sky and water stretch to the edges. Widgets that change with the hour, weather or map
 * are stored in a BattleBackdrop. MovingWater on the group is the clock that Sway, RollingWaves
 * and Precipitation look up among their parents, so those pieces must stay beneath it.
 */
namespace Tidewick.Scenes;

/// <summary>The sky, the sea and the seabed behind the battle. They stretch to fill a window of any shape.</summary>
static class BattleSea
{
    /// <summary>Above the middle of the window.</summary>
    public const float Surface = 210;

    const float Horizon = 258;
    /// <summary>
    /// The wave strip is 80 tall and rises 16 above Surface, so it spans 146 to 226.
    /// </summary>
    const float WaveHeight = 80, WaveCrest = 16;

    static readonly Color Distant = Color.Hex("#157DB58C");

    /// <param name="boat">Floats between the horizon and the nearest waves.</param>
    public static SceneObject Create(SceneObject boat)
    {
        var backdrop = new BattleBackdrop
        {
            day = Art.Get("battle/sky"), dusk = Art.Get("battle/sky-dusk"), night = Art.Get("battle/sky-night"),
            rainy = Art.Get("battle/sky-rain"), snowy = Art.Get("battle/sky-snow"),
        };
        // Neighbouring layers overlap by 2 so that no gap opens between them. Water tops out at
        // 210 + 16 - 80 + 2 = 148, just over the waves' lower edge at 146, and the sky starts at
        // 256 while FarWater reaches 258. Light has no height: it is a line at 194 from which the
        // rays hang.
        return Ui.Group("Sea", new MovingWater(), new SolidBacking(), backdrop,
            Sky(backdrop),
            Ui.Solid("FarWater", Color.Hex("#3CC4DB")).Across(Anchor.Center, 80, Horizon - 40),
            Shores().Ref(out backdrop.shores),
            boat,
            Ui.Picture("Water", "battle/water").Set<SceneObject>(water => Below(water, Surface + WaveCrest - WaveHeight + 2)),
            Ui.Group("Waves", new RollingWaves { Sprite = Art.Get("battle/waves") })
                .Across(Anchor.Center, WaveHeight, Surface + WaveCrest - WaveHeight / 2),
            Ui.Group("Light", Rays()).Across(Anchor.Center, 0, Surface - WaveCrest),
            Shoals(),
            Seabed(),
            Ui.Solid("Shade", Color.Clear).Ref(out backdrop.shade),
            Falling("Rain", new Precipitation { Sprite = Art.Get("battle/streak") }).Ref(out backdrop.rain),
            Falling("Snow", new Precipitation
            {
                Sprite = Art.Get("world/snowflake"), Count = 90, PieceSize = new Vector2(16), Speed = 120, Drift = -60, Flutter = 22,
            }).Ref(out backdrop.snow));
    }

    /// <summary>Stretches a widget from the surface to the bottom of the window.</summary>
    public static void Underwater(SceneObject widget) => Below(widget, Surface - WaveCrest);

    /// <summary>
    /// Puts the top edge at the given height above the middle of the window. The bottom edge gets
    /// offset 0 but keeps its anchor, so the widget must already be anchored to the bottom.
    /// </summary>
    static void Below(SceneObject widget, float height)
    {
        widget.Rect.AnchorMax = new Vector2(1, 0.5f);
        widget.Rect.SetOffsets(Vector2.Zero, new Vector2(0, height));
    }

    /// <summary>
    /// Clouds and stars are placed from the sky's bottom edge, 256 above the middle, so they keep
    /// their height over the horizon in a taller window.
    /// </summary>
    static SceneObject Sky(BattleBackdrop backdrop)
    {
        var sky = Ui.Picture("Sky", "battle/sky",
            Ui.Group("Clouds", Cloud(-930, 96, 0.9f), Cloud(-470, 36, 0.8f), Cloud(-40, 14, 1), Cloud(930, 170, 0.9f))
                .Ref(out backdrop.clouds),
            Ui.Group("Stars", Star(-760, 150, 22), Star(-880, 60, 14), Star(-300, 110, 18), Star(-120, 170, 12), Star(160, 140, 20),
                Star(420, 90, 14), Star(640, 160, 18), Star(840, 70, 12)).Ref(out backdrop.stars));
        sky.Set<Image>(image => backdrop.sky = image);
        sky.Rect.AnchorMin = new Vector2(0, 0.5f);
        sky.Rect.SetOffsets(new Vector2(0, Horizon - 2), Vector2.Zero);
        return sky;
    }

    static SceneObject Star(float x, float y, float size) => Ui.Icon("Star", "battle/twinkle", size).At(Anchor.Bottom, x, y);

    /// <summary>From the water's crest to the top of the window.</summary>
    static SceneObject Falling(string name, Precipitation pieces)
    {
        // Starts inactive; Create stores it in the backdrop, through which it can be switched on.
        var area = Ui.Group(name, pieces).Inactive();
        area.Rect.AnchorMin = new Vector2(0, 0.5f);
        area.Rect.SetOffsets(new Vector2(0, Surface), Vector2.Zero);
        return area;
    }

    /// <summary>
    /// Using x as the phase puts the clouds out of step with each other.
    /// </summary>
    static SceneObject Cloud(float x, float y, float scale) =>
        Ui.Icon("Cloud", "battle/cloud").At(Anchor.Bottom, x, y).Scaled(scale)
            .With(new Sway { Shift = 30, Period = 26, Phase = x });

    /// <summary>The shore on the horizon, one for each map; the backdrop shows the one where the line was cast.</summary>
    static SceneObject Shores() =>
        Ui.Group("Shores",
            Islet(nameof(Types.Maps.MY_ISLAND), "battle/islet",
                Ui.Icon("Palm", "scenery/palm", 105).At(Anchor.Bottom, -44, 16),
                Ui.Icon("House", "scenery/house", 80).At(Anchor.Bottom, 26, 14),
                Ui.Icon("Palm", "scenery/palm", 84).At(Anchor.Bottom, 92, 12)),
            Islet(nameof(Types.Maps.SOUTH_PARADISE), "battle/islet",
                Ui.Icon("Palm", "scenery/palm", 96).At(Anchor.Bottom, -96, 14),
                Ui.Icon("Villa", "towns/villa-peach", 84).At(Anchor.Bottom, -30, 16),
                Ui.Icon("Villa", "towns/villa-mint", 74).At(Anchor.Bottom, 40, 14),
                Ui.Icon("Palm", "scenery/palm", 88).At(Anchor.Bottom, 104, 12)),
            Islet(nameof(Types.Maps.BARRACUDA), "battle/islet-port",
                Ui.Icon("Crane", "towns/crane", 120).At(Anchor.Bottom, -80, 18),
                Ui.Icon("Warehouse", "towns/warehouse", 96).At(Anchor.Bottom, 20, 16),
                Ui.Icon("Lighthouse", "scenery/lighthouse", 100).At(Anchor.Bottom, 116, 14)),
            Islet(nameof(Types.Maps.VIROVEDAD), "battle/islet-snow",
                Ui.Icon("Pine", "world/snowy-pine", 92).At(Anchor.Bottom, -90, 16),
                Ui.Icon("Lodge", "towns/lodge", 86).At(Anchor.Bottom, 0, 14),
                Ui.Icon("Pine", "world/snowy-pine", 74).At(Anchor.Bottom, 96, 12)));

    /// <summary>
    /// The islets share one spot, so two active at once would cover each other. The name is that of
    /// the map's enum member, taken with nameof so that renaming a map renames its islet too.
    /// </summary>
    static SceneObject Islet(string map, string art, params SceneObject[] scenery) =>
        Ui.Icon(map, art).At(Anchor.Left, 56, Horizon + 8).With(scenery);

    /// <summary>
    /// The top left pivot makes X the left edge of a ray: the first covers -900 to -570 at rest and
    /// hangs from 194 down to -326.
    /// </summary>
    static IEnumerable<SceneObject> Rays() =>
        new (float X, float Width)[] { (-900, 330), (-730, 170), (-530, 420), (-300, 190), (-120, 350), (130, 200), (300, 360) }
            .Select(ray => Ui.Picture("Ray", "battle/ray").Size(ray.Width, 520).At(ray.X, 0).Pivoted(Anchor.TopLeft)
                .With(new Sway { Shift = 26, Period = 7, Phase = ray.X }));

    static SceneObject Shoals() =>
        Ui.Group("Shoals",
            Silhouette("anchovy", -660, 70, 110), Silhouette("anchovy", -570, 100, 94), Silhouette("anchovy", -560, 35, 110),
            Silhouette("anchovy", -740, 20, 86), Silhouette("butterflyfish", 690, -40, 120),
            Silhouette("butterflyfish", 790, -6, 86));

    /// <summary>
    /// The white look drops the picture's own colours, so the tint gives a flat shape. Phase comes
    /// from size, so fish of equal size swing together: 110 gives 1.1 radians.
    /// </summary>
    static SceneObject Silhouette(string fish, float x, float y, float size) =>
        Ui.Icon("Silhouette", "fish/" + fish, size).At(x, y).Tint(Distant).Set<Image>(image => image.Look = SpriteLook.White)
            .With(new Sway { Shift = 34, Period = 9, Phase = size / 100 });

    /// <summary>
    /// Listed from back to front: far kelp, reef, near weeds, sand, then ornaments. The sand thus
    /// covers the lower parts of what is listed before it.
    /// </summary>
    static SceneObject Seabed() =>
        Ui.Group("Seabed",
            Weed("far-kelp", Anchor.BottomLeft, 180, 120), Weed("far-kelp", Anchor.BottomLeft, 270, 30),
            Weed("far-kelp", Anchor.BottomRight, -300, 130), Weed("far-kelp", Anchor.BottomRight, -390, 40),
            Ui.Picture("Reef", "battle/reef").Across(Anchor.Bottom, 380),
            Weed("kelp", Anchor.BottomLeft, -6, 70), Weed("young-kelp", Anchor.BottomLeft, 70, 70),
            Weed("kelp", Anchor.BottomRight, 14, 20), Weed("young-kelp", Anchor.BottomRight, -50, 70),
            Ui.Picture("Sand", "battle/seabed").Across(Anchor.Bottom, 160),
            Ui.Icon("Coral", "battle/pink-coral").At(Anchor.BottomLeft, 0, 86),
            Ui.Icon("Rock", "scenery/rock", 150).At(Anchor.BottomLeft, -14, 20),
            Ui.Icon("Coral", "battle/orange-coral").At(Anchor.BottomRight, -390, 14),
            Ui.Icon("Starfish", "scenery/starfish", 52).At(Anchor.BottomLeft, 128, 14));

    /// <summary>
    /// Turns without shifting, since Shift stays 0: up to 2.5 degrees each way, once in 4.5
    /// seconds.
    /// </summary>
    static SceneObject Weed(string art, Anchor corner, float x, float y) =>
        Ui.Icon("Weed", "battle/" + art).At(corner, x, y).With(new Sway { Degrees = 2.5f, Period = 4.5f, Phase = x });
}
