namespace Tidewick;

/// <summary>A pause in seconds of real time.</summary>
public class C_Wait
{
    public float time;
}

/// <summary>A writer's note.</summary>
public class C_Print
{
    public string text = "";
}

/// <summary>Jumps to another step.</summary>
public class C_GoTo
{
    public int index;
}

/// <summary>Waits for a battle to start, perhaps against one species, or to end.</summary>
public class C_WaitForFishingState
{
    public bool state;
    public string fish = "";
}

/// <summary>Waits until the backpack holds certain fish.</summary>
public class C_HasFish
{
    public ItemCondition[] items = [];
    public bool forceHideMainHudEveryFrame;

    public bool ConditionCompleted() => items.All(item => item.ConditionCompleted());
}

/// <summary>Tests that must all hold, optionally shown to the player as a quest.</summary>
public class C_ContinueIf
{
    public ContinueIfList[] items = [];
    public bool updateQuestLog;
    public QuestLog quest = new();

    public bool Completed()
    {
        if (!items.All(item => item.Completed()))
            return false;

        if (updateQuestLog && QuestLogManager.instance.Exists())
            QuestLogManager.instance.CompleteQuest(quest);
        return true;
    }
}

/// <summary>Waits until an object, given directly or by its registered name, is active or inactive.</summary>
public class C_WaitActiveDeactive
{
    public SceneObject? objectToWait;
    public string identifierName = "";
    public bool waitState;
}

/// <summary>Waits until a trigger volume is entered or left.</summary>
public class C_WaitOnTriggerEnter
{
    public bool onTriggerEnter;
    public TriggerContactChecker? onTriggerEnterChecker;
}
