/*
 * Applies the visiting state to two lists of objects, at start, after each scene load and whenever
 * Check or CheckMultiplayer is called.
 */
namespace Tidewick;

/// <summary>Shows some objects and hides others while a friend's island is visited.</summary>
public class OnMultiplayerView : Component
{
    public SceneObject[] objectsToActiveOnMultiplayerView = [];
    public SceneObject[] objectsToDeactiveOnMultiplayerView = [];

    protected override void OnStart() => Check();

    protected override void OnSceneLoaded(string sceneName) => CheckMultiplayer();

    public void CheckMultiplayer() => Check();

    public void Check()
    {
        // The second list gets the opposite state and runs last, so it decides for an object in
        // both lists.
        Switch(objectsToActiveOnMultiplayerView, Visiting.IsVisiting);
        Switch(objectsToDeactiveOnMultiplayerView, !Visiting.IsVisiting);
    }

    static void Switch(SceneObject[] objects, bool active)
    {
        foreach (var each in objects.Where(each => each.Exists()))
            each.SetActive(active);
    }
}
