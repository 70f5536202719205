/*
 * Keeps scene names and scene indexes as constants, and tells the boot scenes from the others by
 * exact, case-sensitive name.
 */
namespace Tidewick;

/// <summary>The scenes that the rules name.</summary>
public static class SceneNames
{
    public const string Logo = "Logo";
    public const string Load = "Load";
    public const string MyIsland = "MyIsland";

    public const int LogoIndex = 0;
    public const int LoadIndex = 1;
    public const int SouthParadiseIndex = 3;
    public const int BarracudaIndex = 4;

    public static bool IsBoot(string scene) => scene is Logo or Load;
}
