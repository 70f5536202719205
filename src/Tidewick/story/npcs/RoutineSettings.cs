namespace Tidewick;

/// <summary>One entry of an NPC's day: the hour at which it starts and the waypoints that it follows.</summary>
public class RoutineSettings
{
    public string tag = "";
    public int startTimeHour;
    public TriggerCondition[] conditions = [];
    public RoutinePath[] routinePaths = [];
    public bool alreadyDo;

    public bool TimeMatch() => StoryClock.Hour >= startTimeHour;

    public bool TimeMatchExactly() => StoryClock.Hour == startTimeHour;

    public bool CanActiveInTime() => TriggerCondition.AllHold(conditions) && TimeMatchExactly() && !alreadyDo;

    public bool CanActive() => TriggerCondition.AllHold(conditions, ignoreTimelines: true) && TimeMatch() && !alreadyDo;

    public RoutinePath GetLastPath() => routinePaths[^1];
}

/// <summary>One waypoint of a routine, which may change the NPC's timeline label on the way.</summary>
public class RoutinePath
{
    public Vector3 posVec;
    public SceneObject? posObj;
    public bool warp;
    public float agentSpeed;
    public bool setNpcTimeline;
    public string npcTimeline = "";
    public bool setOnFinish;

    public Vector3 Target => posObj.Exists() ? posObj.Position : posVec;
}
