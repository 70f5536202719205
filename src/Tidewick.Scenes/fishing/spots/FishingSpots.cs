/*
 * Places secret spots and bosses in a map from its "secret_spots" and "bosses" entries, and builds
 * the legendary spot. AddTo reads the entries and adds one object for each; Legendary only returns
 * its object, for a caller to place. Bosses and the legendary fish share the Swirl, and every
 * water picture goes through OnWater. A boss is tied to a world flag: winning sets it, and its
 * places are conditional on it being unset.
 */
namespace Tidewick.Scenes;

/// <summary>The special places in a map's water: secret spots, bosses and the legendary fish.</summary>
static class FishingSpots
{
    /// <summary>The height that a tap gives to its cast, which a secret spot must share to be found.</summary>
    const float TapHeight = -99;

    /// <summary>
    /// Used both as object names and as paths in the animation clips, which find their targets by
    /// name.
    /// </summary>
    const string Ring = "Ring", Whirl = "Whirl", Orbit = "Orbit";

    public static void AddTo(MapScene map)
    {
        map.Scene.With(new SceneObject("LegendaryFishPoint"));
        foreach (var entry in map.Entries<SecretEntry>("secret_spots"))
        {
            // Rounds to whole units, and the map's X and Z become the spot's x and y: a place at X
            // 3.6 and Z 7.2 gives (4, 7, -99).
            var cell = Vector3.Round(map.Locate(entry.at));
            map.Scene.With(Secret(entry).Placed(cell.X, cell.Z, TapHeight));
        }
        foreach (var entry in map.Entries<BossEntry>("bosses"))
            map.Scene.With(Boss(map, entry));
    }

    public static SceneObject Legendary() =>
        new("LegendarySpot", new LegendarySpot(), new EmptyRenderer { Size = new Vector2(6) },
            Summons(),
            Swirl(),
            new SceneObject("Glitter", new Particles
            {
                Sprite = Art.Get("ui/sparkle"), Color = Palette.Gold, SortingLayer = SortingLayers.Effects,
                Rate = 9, Lifetime = 1.4f, StartSize = 0.5f, StartSpeed = 0.5f, Area = new Vector2(4), FadeIn = 0.3f,
            }));

    /// <summary>A golden ring that spreads over the water.</summary>
    static SceneObject Summons() =>
        new("Summons", OnWater(Ring, "fishing/ring").Set<SpriteRenderer>(ring => ring.Color = Palette.Gold), new Animator
        {
            Clips = [new Clip("Play", 1.8f).Looping().Scale(Ring, 0.3f, 2.2f, Ease.OutQuad).Alpha(Ring, 1, 0)],
            Initial = "Play",
        });

    /// <summary>
    /// The spot lies at TapHeight, so its children are moved back by the same amount: -99 + 99 = 0
    /// puts them at the water. The marker is on the hidden layer, and the bubbles wait to be
    /// started, then run once for 12 seconds.
    /// </summary>
    static SceneObject Secret(SecretEntry entry) =>
        new("SecretSpot", new SecretSpot { uniqueID = entry.id, rewards = entry.rewards },
            OnWater("Marker", "fishing/ring").Placed(0, 0, -TapHeight).Scaled(0.3f).OnLayer(Layers.Hidden),
            new SceneObject("Bubbles", new Particles
            {
                Sprite = Art.Get("battle/bubble"), SortingLayer = SortingLayers.Effects, PlayOnEnable = false, Looping = false,
                Duration = 12, Rate = 9, Lifetime = 0.9f, StartSize = 0.2f, EndSize = 2, StartSpeed = 0.3f,
                Area = new Vector2(0.5f, 0.3f),
            }).Placed(0, 0, -TapHeight));

    /// <summary>A boss stays until it is caught. One with several haunts moves on after every fight that it survives.</summary>
    static SceneObject Boss(MapScene map, BossEntry entry)
    {
        var haunts = new SceneObject("Haunts");
        // Skipped on a loss. It sets the boss's flag and gives the reward.
        List<EndAction> actions = [new() { onLose = false, worldChange = new WorldBool(entry.flag, true), reward = entry.rewards }];
        // Needs at least two haunts, since with one there is nowhere to move. It skips a win,
        // covers giving up, and acts on the haunts group.
        if (entry.haunts.Count > 1)
            actions.Add(new() { onWin = false, onGiveUp = true, action = Types.BattleEndAction.RANDOMIZE_ACTION, obj = haunts });

        foreach (var (index, place) in entry.haunts.Index())
        {
            // Each place has its own controller and its own array, but the EndAction objects
            // inside are shared between them.
            var boss = new BossController { bossName = entry.name, bossLevel = entry.level, actions = [.. actions] };
            // Only the first listed place starts active.
            map.Put(new SceneObject("BossPlace", boss, Swirl()), place, haunts).SetActive(index == 0);
        }
        // Has to come after the loop, because the children are copied into the array at this
        // moment and would be none before it.
        haunts.With(new RandomActive { objs = [.. haunts.Children], randomizeDialog = "boss_moved_on" });
        var untilCaught = new StateConditions { state = Types.ActiveState.BOTH, conditions = [new WorldBool(entry.flag, false)] };
        // The condition sits on the outer object and governs the haunts beneath it, so switching
        // them off does not switch off the component that checks.
        return new SceneObject(entry.name, new OnQuestState { stateObj = haunts, stateConditions = untilCaught }, haunts);
    }

    /// <summary>Dark, turning water with a great shadow circling in it.</summary>
    static SceneObject Swirl() =>
        new("Swirl",
            OnWater(Whirl, "fishing/whirl").Scaled(0.8f),
            new SceneObject(Orbit, OnWater("Shadow", "fishing/lurker").Placed(0, -1.1f).Scaled(0.7f)),
            new Animator
            {
                Clips = [new Clip("Turn", 12).Looping().Rotate(Whirl, Curve.Linear((0, 0), (1, 360)))
                    .Rotate(Orbit, Curve.Linear((0, 0), (1, 720)))],
                Initial = "Turn",
            });

    static SceneObject OnWater(string name, string art) => Props.Picture(name, art, SortingLayers.Water, order: 100);

    sealed class SecretEntry
    {
        public string id = "";
        public Place at = Vector2.Zero;
        public Reward[] rewards = [];
    }

    sealed class BossEntry
    {
        public string name = "";
        public int level = 0;

        /// <summary>The world flag that catching it sets.</summary>
        public string flag = "";

        public List<Place> haunts = [];
        public Reward[] rewards = [];
    }
}
