/*
 * Builds a tappable chest from its catalogue entry. Create looks the entry up by id, picks the art
 * for its type, and passes the finished object to Tappable.Make with a CHEST action. Opening
 * supplies the clip that raises the lid and lets the sparkles out.
 */
namespace Tidewick.Scenes;

/// <summary>The treasure chests of all maps.</summary>
public static class Chests
{
    public static List<Chest> Catalogue => Content.Load<List<Chest>>("catalogues/world/chests.yaml");

    public static SceneObject Create(string id)
    {
        // The entry itself becomes the chest component of the object. An unknown id throws.
        var chest = Catalogue.Find(entry => entry.uniqueID == id) ?? throw new ContentException($"There is no chest '{id}'.");
        // A new chest type needs art named after it in lower case; NONE shares the wooden one.
        var drawing = Art.Get("world/chest-" + (chest.type == Types.ChestType.NONE ? "wood" : chest.type.ToString().ToLowerInvariant()));
        var lid = Tappable.Layer("Lid", drawing, "lid", 0.001f);
        var sparkles = new Particles
        {
            Sprite = Art.Get("ui/sparkle"), Color = Palette.Gold, SortingLayer = SortingLayers.Effects,
            Burst = 16, Looping = false, Lifetime = 1, StartSize = 0.35f, StartSpeed = 2.4f, Spread = 110,
        };
        // Disabled, so that the chest stays shut until the animator is enabled.
        chest.animator = new Animator { Clips = [Opening()], Enabled = false };
        var thing = new SceneObject("Chest", chest, chest.animator, new EventUtil(), new Object3DTo2D(), Tappable.Footing(1),
            Tappable.Shine(lid),
            Tappable.Layer("Base", drawing, "base"), lid, new SceneObject("Sparkles", sparkles).Placed(0, 0.5f).Inactive());
        return Tappable.Make(thing, new ActionObject { type = Types.ActionType.CHEST }, drawing.Bounds.Size);
    }

    /// <summary>
    /// Lid and Sparkles are the names given in Create and must match them.
    /// </summary>
    static Clip Opening() => new Clip("Play", 0.5f)
        .Move("Lid", Vector2.Zero, new Vector2(0, 0.36f), Ease.OutBack)
        .Scale("Lid", new Curve((0, 1)), new Curve((0, 1), (1, 0.65f)))
        .Active("Sparkles", 0.1f, true)
        .Event<EventUtil>(0, hooks => hooks.PlaySound("chest_open"));
}
