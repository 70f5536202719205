/*
 * Starts the interaction with a world object according to its type. DoAction talks, harvests or
 * opens a sign at once, and hands the other types to Player.PrepareForAction, which sets up tool
 * swings and link prompts. Chopping and mining then advance hit by hit against currentResistence,
 * filled from resistence on creation. ScatterDrops serves both harvest and destruction.
 */
namespace Tidewick;

/// <summary>A world object that is worked on hit by hit, harvested, read or talked to.</summary>
public sealed partial class ProgressiveAction : ActionObject
{
    public int resistence;
    public float energyPerHit = 2;
    public int currentResistence;
    public int miningLevel;
    public Drops drops = new();
    public SceneObject? destroyEffects;
    public SceneObject? destroyedSprite;
    public Animator[] collectObj = [];

    /// <summary>A sign's text term, "mail", "spin", or a link's address followed by "|".</summary>
    public string signKey = "";
    public WorldBool[] onSignAction_SetWorldChange = [];
    public List<SceneObject> effectObjects = [];
    public bool waitingToDestroy;

    public override void DoAction()
    {
        if (doing || waitingToDestroy)
            return;

        base.DoAction();
        switch (type)
        {
            case Types.ActionType.NPC:
                Talk();
                break;
            case Types.ActionType.COLLECT:
                Harvest();
                break;
            case Types.ActionType.SIGN:
                Read();
                break;
            default:
                Player.instance.PrepareForAction(this);
                break;
        }
    }

    protected override void OnCreate()
    {
        currentResistence = resistence;
        // The children are listed once, here, so an effect added under destroyEffects later is not
        // sent to the screen on destruction.
        if (destroyEffects.Exists())
            effectObjects = [.. destroyEffects.Children];
    }

    void Talk()
    {
        // In the tutorial no dialogue opens: the talk is only recorded, and the action is
        // cancelled at once.
        if (PlayState.InTutorial)
        {
            Global.instance.talkedWithDedurEnter = true;
            Player.instance.CancelAction(this);
            return;
        }

        var npc = Owner.GetInParent<NpcSettings>()!;
        MsgManager.instance.processingNpc = npc;
        MsgManager.instance.Show(npc.GetToStartDialogue(), npc, false, true);
    }

    void Harvest()
    {
        foreach (var fruit in collectObj)
            Stage.Copy(fruit, fruit.Owner.Position, fruit.Owner.Rotation).Enabled = true;
        // Drops are scattered here only for an object without fruit; otherwise the enabled copies
        // stand in for them.
        if (collectObj.Length == 0)
            ScatterDrops();

        // The plant is searched for above the first fruit, or above this object when there is
        // none, and then set back a stage.
        var plant = (collectObj is [var first, ..] ? first.Owner : Owner).GetInParent<PlantStages>();
        if (plant.Exists())
            plant.RegretStage();
    }

    void Read()
    {
        // The two reserved keys open their own screens and never reach SetSignFlags, which runs
        // only from the callback of the text message.
        if (signKey == "mail")
            NewsScreenManager.instance.Show();
        else if (signKey == "spin")
            RouletteManager.instance.Show();
        else
            MsgInfoManager.instance.Show(signKey, Types.MsgInfoPos.MIDDLE, false, false, false, _ => SetSignFlags());
    }

    void SetSignFlags()
    {
        foreach (var flag in onSignAction_SetWorldChange)
            flag.Set();
    }

    void ScatterDrops() => DropSpawnManager.instance.ProcessDrops(drops, Owner, true);
}
