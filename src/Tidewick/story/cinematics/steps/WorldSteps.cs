namespace Tidewick;

/// <summary>Switches or destroys an object, given directly or by its registered name.</summary>
public class C_EnableDisable
{
    public SceneObject? obj;
    public string cinematicIdentifier = "";
    public bool state;
    public bool destroy;
}

/// <summary>Walks or warps an agent, and any further agents, to a place.</summary>
public class C_SetDestination
{
    public const float KeepSpeed = -1;

    public NavAgent? agent;
    public bool isPlayer;
    public SceneObject? destination;
    public bool goToPlayer;
    public float moveSpeed;
    public bool waitToFinishPath;
    public bool warp;
    public SecondaryDestination[] secondaryDestinations = [];
}

/// <summary>A further agent moved by the same step, and never waited for.</summary>
public class SecondaryDestination
{
    public NavAgent? secondAgent;
    public SceneObject? secondDestination;
    public float secondMoveSpeed;
    public bool warp;
}

/// <summary>Holds an NPC for a sequence, so that it does not wander.</summary>
public class C_SetCinematicNpc
{
    public NpcController? npc;
    public bool state;
}

/// <summary>Plays an animator state from a point of its length.</summary>
public class C_SetAnimation
{
    public Animator? animator;
    public string animationName = "";
    public float time;
    public bool waitFinish;
}

/// <summary>Puts the camera indoors or outdoors.</summary>
public class C_CameraInternalExternalState
{
    public Types.PlayerInternalExternal state;
}

/// <summary>Moves and locks the camera, or releases it.</summary>
public class C_MoveCamera
{
    public bool startingMove;
    public SceneObject? target;
    public Vector3 movePos;

    /// <summary>The share of the move made per second of real time.</summary>
    public float moveSpeed;
}

/// <summary>Places or removes the arrows that point at marked objects.</summary>
public class FocusArrowItem
{
    public string itemName = "";
    public Vector3 arrowOffset;
    public bool allItems;
    public bool destroyArrows;
    public Quest destroyRequire = new();
}

/// <summary>Enables or disables a component, found by its type's name.</summary>
public class C_SetComponentState
{
    public SceneObject? target;
    public string componentName = "";
    public bool state;
}

/// <summary>Sets a world flag.</summary>
public class C_SetWorldChange
{
    public WorldBool worldBool = new();
}
