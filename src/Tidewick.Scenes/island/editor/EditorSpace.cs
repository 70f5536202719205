namespace Tidewick.Scenes;

/// <summary>The editor's colliders. A touch goes to the highest: a decoration's footprint, else the pan surface, else a cell.</summary>
static class EditorSpace
{
    public const float CellHeight = 300, PanHeight = 400, FootprintHeight = 600;

    /// <summary>Ground on which no decoration may be put, and which cannot be touched.</summary>
    public static SceneObject Taken(string name, Collider shape)
    {
        shape.IsTrigger = true;
        return new SceneObject(name, shape).Tagged(WorldSpaceChecker.UnclickableSpaceTag).OnLayer(Layers.Unpickable);
    }

    /// <summary>Makes an object known to the editor, with a footprint whose middle lies <paramref name="middle"/> along its z.</summary>
    public static SceneObject Editable(this SceneObject thing, EnvironmentDecoration env, Vector2 size, float middle)
    {
        var footprint = new BoxCollider { IsTrigger = true, Center = new Vector3(0, FootprintHeight, middle), Size = size.ToXZ(1) };
        env.worldSpaceChecker = new WorldSpaceChecker { env = env };
        return thing.With(env, thing.TryGet<Identifier>() is null ? new Identifier() : null,
            new SceneObject("Checker", env.worldSpaceChecker, footprint).Tagged(WorldSpaceChecker.SpaceTag).Inactive());
    }

    public static SceneObject PanSurface(string name, float height) =>
        new SceneObject(name, new DragCameraObject(),
            new BoxCollider { Center = new Vector3(0, height, 0), Size = new Vector3(1000) }).Inactive();
}
