/*
 * Builds the markers for the kinds of tap and hands them to a TargetManager. NONE and JUST_SHINNY
 * get a ring, INVALID a cross, and the action types in Bubbles a bubble with an icon. Marker wraps
 * each look in the same way, starts it inactive and names it after its action type, which is the
 * one thing here that tells the markers apart.
 */
using static Tidewick.Types;

namespace Tidewick.Scenes;

/// <summary>What shows where a tap leads: a ring on the ground, a cross, or a bubble over the thing to be worked on.</summary>
static class TapMarkers
{
    /// <summary>
    /// An action type that is neither listed here nor drawn by Ring or Cross has no marker.
    /// </summary>
    static readonly (ActionType Action, string Icon)[] Bubbles =
    [
        (ActionType.CHOP, "avatar/axe-1"), (ActionType.MINE, "avatar/pickaxe-1"), (ActionType.NPC, "world/icon-talk"),
        (ActionType.FISHING, "icons/rod"), (ActionType.PLANTING, "world/icon-sprout"), (ActionType.GROWING_PLANT, "world/icon-sprout"),
        (ActionType.COLLECT, "world/icon-basket"), (ActionType.SIGN, "icons/quests"), (ActionType.CHEST, "icons/lock"),
        (ActionType.OPEN_URL, "icons/map"),
    ];

    public static SceneObject Create()
    {
        SceneObject[] markers = [Ring(ActionType.NONE), Ring(ActionType.JUST_SHINNY), Cross(), .. Bubbles.Select(Bubble)];
        return new SceneObject("Target", new TargetManager { targets = markers }).With(markers).OnLayer(Layers.Ui);
    }

    static SceneObject Ring(ActionType action) => Marker(action,
        Props.Picture("Ring", "world/marker-walk", SortingLayers.Shadow),
        new Clip("Play", 0.7f).Looping().Scale("", new Curve((0, 0.75f), (0.5f, 1.05f), (1, 0.75f))));

    /// <summary>
    /// Unlike the others this clip does not loop: the cross stands at full size from 0.21 to 0.48
    /// seconds, shrinks to nothing and then calls the EventUtil placed on it.
    /// </summary>
    static SceneObject Cross() => Marker(ActionType.INVALID,
        Props.Picture("Cross", "world/marker-refused", SortingLayers.Overlay).With(new EventUtil()),
        new Clip("Play", 0.6f).Scale("", new Curve((0, 0.2f), (0.2f, 1.15f), (0.35f, 1), (0.8f, 1), (1, 0)))
            .AtEnd<EventUtil>(hooks => hooks.NullifyTargetManager()));

    static SceneObject Bubble((ActionType Action, string Icon) kind)
    {
        const float iconCells = 0.58f, iconHeight = 0.58f;
        var picture = Art.Get(kind.Icon).Bounds;
        // The longer side becomes 0.58 and the proportions stay: a picture of 2 by 1 gets the
        // scale 0.29 and measures 0.58 by 0.29.
        var scale = iconCells / Math.Max(picture.Size.X, picture.Size.Y);
        // Subtracting the scaled centre puts the middle of the picture, not its origin, at
        // iconHeight. With a centre at 0.5 and a scale of 0.29 the icon is placed at 0.435.
        var icon = Props.Picture("Icon", kind.Icon, SortingLayers.Overlay, 1).Scaled(scale)
            .Placed(0, iconHeight - picture.Center.Y * scale);
        return Marker(kind.Action,
            Props.Picture("Bubble", "world/marker-bubble", SortingLayers.Overlay).With(icon).Placed(0, 1.7f),
            new Clip("Play", 0.8f).Looping().Move("", new Curve((0, 0)), new Curve((0, 0), (0.5f, 0.18f), (1, 0))));
    }

    /// <summary>The look stands in a holder of its own, because the markers play the animation of the holder's first child.</summary>
    static SceneObject Marker(ActionType action, SceneObject look, Clip clip) =>
        new SceneObject(action.ToString(), new SceneObject("Stand", look.Animated(clip))).Inactive();
}
