namespace Tidewick;

/// <summary>Names parts of cards made at run time, so that the tutorial can point at them.</summary>
static class TutorialTargets
{
    public static void Mark(SceneObject target, string identifier) =>
        target.Add(new CinematicIdentifier { identifier = identifier });

    /// <summary>Marks the target unless another object already goes by that name, and answers whether it did.</summary>
    public static bool MarkIfFree(SceneObject target, string identifier)
    {
        if (CinematicSystem.instance.cinematicIdentifiers.ContainsKey(identifier))
            return false;
        Mark(target, identifier);
        return true;
    }
}
