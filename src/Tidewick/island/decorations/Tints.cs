namespace Tidewick;

/// <summary>The editors tell an object's state by a tint, and leave alone whatever is drawn in a colour of its own.</summary>
static class Tints
{
    public static void Retint(this SceneObject root, Color tint, params ReadOnlySpan<Color> replaced)
    {
        foreach (var renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (replaced.Contains(renderer.Color))
                renderer.Color = tint;
        }
        foreach (var image in root.GetAllInChildren<Image>())
        {
            if (replaced.Contains(image.Color))
                image.Color = tint;
        }
    }
}
