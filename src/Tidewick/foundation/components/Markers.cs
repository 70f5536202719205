namespace Tidewick;

/// <summary>Marks an object that the island editor can see through and that a sequence can point at by name.</summary>
public class Identifier : Component;

/// <summary>Marks a resource that can be dragged.</summary>
public class DraggableResource : Component;

/// <summary>Marks an object whose parent only groups it. The parent stays.</summary>
public class DestroyParentOnStart : Component;

/// <summary>Leads from a character's navigation agent to the rest of the character.</summary>
public class AgentNPCReference : Component
{
    public SceneObject npcSettings;
    public SceneObject skeleton;
}
