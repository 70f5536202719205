/*
 * Puts copies of a shared arrow at marked objects, or destroys such arrows, as one order asks.
 * Apply chooses between Place and Remove, and Targets turns the order's name into objects for
 * both. Arrows are found again by their own name and by the target stored in their PseudoChild.
 */
namespace Tidewick;

/// <summary>Places and removes the pulsing arrows that point at objects marked with an <see cref="Identifier"/>.</summary>
static class FocusArrows
{
    public static void Apply(FocusArrowItem order)
    {
        try
        {
            if (order.destroyArrows)
                Remove(order);
            else
                Targets(order).ForEach(target => Place(target, order));
        }
        catch (Exception failure)
        {
            Log.Caught(failure, "WOOOOOW");
        }
    }

    public static List<SceneObject> Targets(FocusArrowItem order)
    {
        var marked = Stage.All<Identifier>().Select(marker => marker.Owner);
        // With allItems the name is a fragment, so "Tree" finds "Tree_01" and "Tree_02"; otherwise
        // it must match exactly and only the first match counts.
        return order.allItems
            ? [.. marked.Where(target => target.Name.Contains(order.itemName))]
            : [.. marked.Where(target => target.Name == order.itemName).Take(1)];
    }

    static void Place(SceneObject target, FocusArrowItem order)
    {
        var arrow = Stage.Copy(PostEffectController.instance.importantArrow, target.Position + order.arrowOffset, Quaternion.Identity);
        arrow.Get<PseudoChild>().pseudoParentReference = target;
        // Only an order with neither type nor name goes without a removal check; either one alone
        // starts it.
        if (order.destroyRequire is not { type: Types.ItemType.NONE, itemName: "" })
            arrow.Get<DestroyOnCondition>().StartCheck(order.destroyRequire);
        arrow.SetActive(true);
    }

    /// <summary>Where the things marked by the arrows shown stand.</summary>
    public static IEnumerable<Vector3> Marked() =>
        Stage.All<PseudoChild>().Where(arrow => arrow.Owner.Name.Contains(StoryTags.Arrow) && arrow.pseudoParentReference.Exists())
            .Select(arrow => arrow.pseudoParentReference!.Position);

    static void Remove(FocusArrowItem order)
    {
        // Null stands for no filter: with allItems set, itemName is not consulted.
        var named = order.allItems ? null : Targets(order);
        foreach (var arrow in Stage.All<PseudoChild>().Where(arrow => arrow.Owner.Name.Contains(StoryTags.Arrow)))
        {
            if (named is null || named.Contains(arrow.pseudoParentReference!))
                arrow.Owner.Destroy();
        }
    }
}
