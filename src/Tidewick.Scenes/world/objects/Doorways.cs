namespace Tidewick.Scenes;

/// <summary>Doors that can be tapped. The tap walks the avatar to the threshold, where the story's trigger takes it through.</summary>
public static class Doorways
{
    /// <summary>The wall keeps walkers this far from the door itself.</summary>
    public const float DoorstepDepth = 0.45f;

    /// <summary>Covers the door that a building shows above its threshold.</summary>
    public static SceneObject Entrance()
    {
        var door = Doorway("Door", new Vector2(1.4f, 2.2f));
        return door.With(door.Get<ExitButton>().point = new SceneObject("Doorstep").Placed(0, -DoorstepDepth));
    }

    public static SceneObject Exit()
    {
        var mat = Props.Picture("Mat", "world/doormat", SortingLayers.Shadow);
        var exit = Doorway("Exit", new Vector2(1.5f, 0.8f)).With(mat);
        return exit.With(exit.Get<ExitButton>().shinyController = Tappable.Shine(mat));
    }

    static SceneObject Doorway(string name, Vector2 size)
    {
        var doorway = new SceneObject(name, Tappable.Area(size)).Tagged(WorldTags.ExitButton);
        return doorway.With(new ExitButton { point = doorway });
    }
}
