/*
 * Turns the decorations catalogue into two matching halves: items to buy, and functions that build
 * the object for a given look. The halves meet in PathOf, whose result serves both as an item's
 * object reference path and as the template's address, so a change to one must reach the other. A
 * look's index in its entry becomes the rotation, which makes the order of looks in the catalogue
 * significant.
 */
namespace Tidewick.Scenes;

/// <summary>The decorations that are bought for the island: their items, and a template for each of their looks.</summary>
static class Decorations
{
    enum Form { Standing, Flat, Gatherable, Sign, PlantSpot, Pier }

    sealed class Entry
    {
        public string name = "", term = "";
        public int price;
        public Form form;
        public string? icon;

        /// <summary>The radius of its glow at night.</summary>
        public float light;
        public List<Look> looks = [];

        /// <summary>
        /// A look without a name takes the entry's, so two nameless looks in one entry would share
        /// a path. An entry "bench" whose second look is named "bench_side" gives
        /// Prefabs/Decorations/bench and Prefabs/Decorations/bench_side.
        /// </summary>
        public string PathOf(Look look) => "Prefabs/Decorations/" + (look.name ?? name);
    }

    sealed class Look
    {
        public string? name;
        public string art = "";
        public Vector2 size;
        public float middle;
    }

    static List<Entry> Catalogue => Content.Load<List<Entry>>("catalogues/island/decorations.yaml");

    /// <summary>
    /// Without an icon the first look's art stands in, so such an entry needs at least one look.
    /// </summary>
    public static IEnumerable<ItemValues> Items() => Catalogue.Select(entry => new ItemValues
    {
        type = ItemType.ENVIRONMENT_DECORATION,
        uniqueName = entry.name,
        showName = entry.term,
        buyValue = entry.price,
        spritePath = entry.icon ?? entry.looks[0].art,
        objectReferencePath = entry.looks.ConvertAll(entry.PathOf),
    });

    public static void AddTemplates()
    {
        foreach (var entry in Catalogue)
        {
            foreach (var look in entry.looks)
                Assets.AddTemplate(entry.PathOf(look), () => Template(entry, look));
        }
    }

    static SceneObject Template(Entry entry, Look look)
    {
        // The third look gets rot 2.
        var env = new EnvironmentDecoration { itemReferencePath = entry.name, rot = entry.looks.IndexOf(look), autoAdd = true };
        var middle = new Vector3(0, 0, look.middle);
        // Standing has no arm of its own and takes the default, the one arm that adds an obstacle
        // here. That obstacle is 0.3 smaller than the look each way: 2 by 1 becomes 1.7 by 0.7.
        var thing = entry.form switch
        {
            Form.Flat => Props.Picture(entry.name, look.art, SortingLayers.Shadow),
            Form.Gatherable => Gatherable(look),
            Form.Sign => Signs.Post("sign_garden"),
            Form.PlantSpot => Plants.Spot(look.art),
            Form.Pier => Piers.Little(env, look.art, middle, look.size.ToXZ(1)),
            _ => Props.Standing(entry.name, look.art)
                .With(new NavObstacle { Center = middle, Size = (look.size - new Vector2(0.3f)).ToXZ(1) }),
        };
        if (entry.light > 0)
            thing.With(Lamps.Glow(entry.light).Placed(0, 0.8f));
        return thing.Named(look.name ?? entry.name).Editable(env, look.size, look.middle);
    }

    /// <summary>Its stump keeps the place free for what grows back.</summary>
    static SceneObject Gatherable(Look look)
    {
        var thing = Gatherables.Create(Art.Get(look.art).Name);
        var space = EditorSpace.Taken("Space", new CircleCollider { Radius = look.size.X / 2 });
        // The circle takes half the width and ignores the height, so a look 1.4 wide keeps a
        // radius of 0.7.
        thing.Get<ProgressiveAction>().destroyedSprite!.With(space);
        return thing;
    }
}
