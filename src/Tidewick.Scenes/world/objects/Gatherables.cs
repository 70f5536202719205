/*
 * Turns an entry of the gatherables catalogue into a thing that can be chopped or mined. Create
 * chooses layers, sounds and clips by the kind's form and puts them on a ProgressiveAction, whose
 * animator has two clips: Play for a blow and Destroy for the end. Destroy fades the figure and
 * then calls End on the action. The clips reach their targets by names such as Figure and Shadow,
 * so a renamed object must be renamed in the clips too.
 */
namespace Tidewick.Scenes;

/// <summary>Trees, bushes and rocks: what is chopped or mined for its drops and then grows back.</summary>
public static class Gatherables
{
    enum Form { Tree, Bush, Rock }

    /// <summary>
    /// The lists start empty rather than null, because Crown goes through the leaves without a
    /// check.
    /// </summary>
    sealed class Kind
    {
        public string name = "";
        public Form form;
        public int resistence;
        public int miningLevel;
        /// <summary>
        /// In seconds. Create does not pass it on; callers ask RegrowthSeconds for it.
        /// </summary>
        public float regrowth;
        public Color debris = Color.White;

        /// <summary>Where loose leaves in the season's colour sit on the crown, in cells from the feet.</summary>
        public List<Vector2> leaves = [];
        public List<Drop> drops = [];
    }

    static Dictionary<string, Kind> Kinds => Content.Load<Dictionary<string, Kind>>("catalogues/world/gatherables.yaml");

    public static bool Has(string kind) => Kinds.ContainsKey(kind);

    /// <summary>
    /// An unknown kind throws here and in Create, so ask Has first when the name is uncertain.
    /// </summary>
    public static float RegrowthSeconds(string kind) => Kinds[kind].regrowth;

    public static SceneObject Create(string kindName)
    {
        var kind = Kinds[kindName];
        var drawing = Art.Get("world/" + kindName);
        var isRock = kind.form == Form.Rock;
        // A tree has a base and a crown, a bush just the crown and a rock just the base, so the
        // drawing needs the layers of its form.
        var figure = new SceneObject("Figure",
            kind.form == Form.Bush ? null : Tappable.Layer("Base", drawing, "base"),
            isRock ? null : Crown(drawing, kind.leaves));
        // The animator starts disabled, and its second clip is Fall for a tree and Crumble for
        // bushes and rocks.
        var action = new ProgressiveAction
        {
            type = isRock ? Types.ActionType.MINE : Types.ActionType.CHOP,
            resistence = kind.resistence,
            miningLevel = kind.miningLevel,
            energyPerHit = 1,
            drops = new Drops { drops = kind.drops },
            animator = new Animator { Clips = [Hit(isRock), kind.form == Form.Tree ? Fall() : Crumble(isRock)], Enabled = false },
        };
        // Shine takes the children of the figure, so the figure has to be complete before this
        // point.
        var thing = new SceneObject(kind.name, action.animator, new EventUtil(), new Object3DTo2D(),
            Tappable.Footing(isRock ? 0.9f : 0.6f),
            Tappable.Shine(figure.Children.ToList()),
            Tappable.Layer("Shadow", drawing, "shadow", sorting: SortingLayers.Shadow),
            figure,
            new SceneObject("Chips", Debris(kind, count: 5, unit: 1)).Placed(0, kind.form == Form.Tree ? 1.8f : 0.5f),
            new SceneObject("DestroyEffects", Burst(kind)).Inactive().Ref(out action.destroyEffects),
            Props.Hidden("Remains", isRock ? "world/rubble" : "world/stump", SortingLayers.Shadow)
                .Scaled(kind.form == Form.Bush ? 0.55f : 1).Ref(out action.destroyedSprite));
        // The tap area is narrower than a tree's crown: a drawing of 4 by 5 gives 2.6 by 4.75.
        return Tappable.Make(thing, action, drawing.Bounds.Size * new Vector2(kind.form == Form.Tree ? 0.65f : 1, 0.95f));
    }

    static SceneObject Crown(Sprite drawing, List<Vector2> leaves)
    {
        // Swings 0.8 degrees to either side and is back at 0 after 4 seconds, so the loop has no
        // jump.
        var sway = new Clip("Move", 4).Looping().Rotate("", new Curve((0, 0), (0.25f, 0.8f), (0.75f, -0.8f), (1, 0)));
        // The holder of the leaves is turned a quarter about X, which is why the height goes in
        // the third place and not the second.
        var sprigs = leaves.Select(at => Props.Picture("Leaf", "world/sprig").Scaled(0.6f).Placed(at.X, 0, at.Y)).ToList();
        var crown = new RandomLeaves
        {
            animator = new Animator { Clips = [sway] },
            sprites = [.. sprigs.Select(sprig => sprig.Get<SpriteRenderer>())],
            affectedBySeason = true,
        };
        return Tappable.Layer("Crown", drawing, "crown", 0.001f).With(crown, crown.animator,
            new SceneObject("Leaves", sprigs) { LocalAngles = new Vector3(90, 0, 0) }.Placed(0, 0, 0.002f));
    }

    /// <summary>
    /// Both curves end at 1, so repeated blows leave the figure at its own size. The chips fly from
    /// the particle system that GetInChildren returns; another one placed ahead of Chips could be
    /// played instead.
    /// </summary>
    static Clip Hit(bool isRock) => new Clip("Play", 0.3f)
        .Scale("Figure", new Curve((0, 1), (0.25f, 1.07f), (0.6f, 0.98f), (1, 1)), new Curve((0, 1), (0.25f, 0.94f), (0.6f, 1.02f), (1, 1)))
        .Event<EventUtil>(0, hooks => hooks.PlaySound(isRock ? "mine" : "chop"))
        .Event<Animator>(0, animator => animator.Owner.GetInChildren<Particles>()!.Play());

    /// <summary>
    /// Leans 5 degrees the other way at 0.16 seconds, falls to -84 at 0.68 and settles at -80.
    /// </summary>
    static Clip Fall() => Ending(0.8f, "tree_fall").Rotate("Figure", new Curve((0, 0), (0.2f, 5), (0.5f, -18), (0.85f, -84), (1, -80)));

    static Clip Crumble(bool isRock) => Ending(0.3f, isRock ? "rock_break" : "collect")
        .Scale("Figure", new Curve((0, 1), (0.3f, 1.2f), (1, 1.3f)), new Curve((0, 1), (0.3f, 1.1f), (1, 0.3f)));

    /// <summary>
    /// Fall and Crumble share the name Destroy, so the animator offers the same states for each
    /// form. The figure stays opaque for three quarters of the time, 0.6 of a tree's 0.8 seconds,
    /// before it fades.
    /// </summary>
    static Clip Ending(float seconds, string sound) => new Clip("Destroy", seconds)
        .Alpha("Figure", new Curve((0, 1), (0.75f, 1), (1, 0)))
        .Alpha("Shadow", 1, 0)
        .Event<EventUtil>(0, hooks => hooks.PlaySound(sound))
        .AtEnd<ProgressiveAction>(action => action.End());

    static SceneObject Burst(Kind kind)
    {
        // A cell counts 80 units here, so a size of 0.26 becomes 20.8 and the speed 256.
        var burst = Debris(kind, count: 14, unit: 80);
        // Debris turns this off for the chips, but the burst has to start when DestroyEffects is
        // activated.
        burst.PlayOnEnable = true;
        return new SceneObject("Burst", burst, new ParticleImage(), new DestroyAfterTime()).Size(10);
    }

    /// <param name="unit">The length of a cell where the particles are shown.</param>
    static Particles Debris(Kind kind, int count, float unit) => new()
    {
        Sprite = Art.Get(kind.form == Form.Rock ? "world/chip" : "world/leaf"), Color = kind.debris, SortingLayer = SortingLayers.Effects,
        Burst = count, Looping = false, PlayOnEnable = false, Lifetime = 0.7f, Spread = 150, Spin = 300, Variation = 0.4f,
        StartSize = 0.26f * unit, StartSpeed = 3.2f * unit, Gravity = 9 * unit, Area = new Vector2(0.8f, 0.4f) * unit,
    };
}
