/*
 * Passes loading on to the Engine types that its method names hide.
 */
namespace Tidewick.Engine;

public static partial class Assets
{
    public static Sprite? Sprite(string? path) => Engine.Sprite.Load(path);

    public static Font Font(string name) => Engine.Font.Load(name);
}
