namespace Tidewick.Engine;

/// <summary>The side of the window that the engine can ask for pixels.</summary>
public interface IGraphicsDevice
{
    /// <summary>Brings the texture up to date and returns it as premultiplied RGBA rows, the top one first.</summary>
    byte[] ReadPixels(RenderTexture texture);
}

/// <summary>Turns the current runtime's state into a draw list. Nothing needs to call it when there is no window.</summary>
public static class Graphics
{
    public static IGraphicsDevice? Device
    {
        get => Runtime.Slot<GraphicsSystem>().Device;
        set => Runtime.Slot<GraphicsSystem>().Device = value;
    }

    /// <summary>Fills the list with a whole frame: the textures that are due, the window's cameras, then the interface.</summary>
    public static void Draw(DrawList list)
    {
        list.Clear();
        var graphics = Runtime.Slot<GraphicsSystem>();
        graphics.BeginListing();
        graphics.BeginWindow(list);

        // The interface is listed first and the world put beneath it after, since a screen that covers the whole window leaves
        // nothing of the world to be seen, and listing it would be wasted.
        var interfaceCommands = list.Commands.Length;
        Runtime.Slot<CanvasSystem>().Draw(list);
        if (!list.IsTargetCleared)
        {
            var worldCommands = list.KeptFromClearing = list.Commands.Length;
            graphics.DrawWindowCameras(list);
            list.KeptFromClearing = 0;
            list.MoveBefore(worldCommands, interfaceCommands);
        }

        // Only now is it known which textures the window shows.
        var windowCommands = list.Commands.Length;
        Runtime.Slot<GraphicsSystem>().DrawTextures(list, onlyShown: true);
        list.MoveToFront(windowCommands);
    }

    /// <summary>
    /// Asks the window to free the pictures that the next frame does not show, once what was destroyed this frame is gone.
    /// Whatever is shown again later is painted anew.
    /// </summary>
    public static void ReleaseUnused() => Runtime.Slot<GraphicsSystem>().IsReleaseDue = true;

    /// <summary>For the window: whether <see cref="ReleaseUnused"/> was asked for since it last looked.</summary>
    public static bool TakeRelease()
    {
        var system = Runtime.Slot<GraphicsSystem>();
        (var due, system.IsReleaseDue) = (system.IsReleaseDue, false);
        return due;
    }

    /// <summary>
    /// Fills the list with the pictures of the screens that are painted ahead, for the window to paint while it has time.
    /// Nothing in it is to be drawn.
    /// </summary>
    /// <returns>Whether a template is still to be built, so that the window should look again soon.</returns>
    public static bool Foresee(DrawList list) => Runtime.Slot<CanvasSystem>().Foresee(list);

    /// <summary>
    /// Has the screens that are painted ahead in a template foreseen as if a copy of it stood under the parent, which is
    /// asked for each time and may be gone. The template is built in time to spare, one at a time, if nothing built it yet.
    /// </summary>
    public static void ForeseeTemplate(string path, Func<SceneObject?> parent) => Runtime.Slot<CanvasSystem>().ForeseeTemplate(path, parent);

    /// <summary>Fills the list with only the render textures that are due.</summary>
    public static void DrawTextures(DrawList list)
    {
        list.Clear();
        Runtime.Slot<GraphicsSystem>().BeginListing();
        Runtime.Slot<GraphicsSystem>().DrawTextures(list, onlyShown: false);
    }
}
