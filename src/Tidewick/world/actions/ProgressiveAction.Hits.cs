/*
 * Carries a worked object from a tool's hit to its removal. DoActionEffect picks the damage, and
 * Damage pays for the hit with energy and lowers currentResistence. At zero or below,
 * DestroyObject starts the closing animation, or calls End directly when there is no animator. End
 * scatters the drops, moves the effects to the screen and removes the object.
 */
namespace Tidewick;

public sealed partial class ProgressiveAction
{
    const int BareHandDamage = 30;
    const float ShakenLeavesSpeed = 40;

    public Tool NeededTool() => Tools.instance.GetTool(type == Types.ActionType.CHOP ? Types.ToolType.AXE : Types.ToolType.PICKAXE)!;

    public override void DoActionEffect()
    {
        if (!doing || waitingToDestroy)
            return;

        base.DoActionEffect();
        // Bare hands take 30 a hit: a resistance of 100 goes to 70, 40, 10 and -20, so the fourth
        // hit destroys the object.
        Damage(NeedTool() ? NeededTool().toolLevel[NeededTool().level].damage : BareHandDamage);
    }

    public void Damage(int value)
    {
        var avatar = Player.instance;
        // Tested before anything is spent, so a refused hit leaves the resistance untouched and
        // drops the pending action.
        if (avatar.GetCurrentEnergy() < energyPerHit)
        {
            avatar.CancelPendingAction();
            Refusals.NoEnergy();
            return;
        }

        avatar.DecayEnergy(energyPerHit);
        currentResistence -= value;
        if (currentResistence <= 0)
            DestroyObject();
        if (type == Types.ActionType.CHOP && Owner.GetInChildren<RandomLeaves>() is { } leaves)
            leaves.SetSpeed(ShakenLeavesSpeed);
    }

    /// <summary>Starts the fall or the crumbling; that animation ends by calling <see cref="End"/>.</summary>
    public void DestroyObject()
    {
        // The object lives on until its animation calls End, and this flag keeps DoAction and
        // DoActionEffect from working on it in the meantime.
        waitingToDestroy = true;
        Player.instance.CancelAction(this);
        Owner.Tag = WorldTags.Untagged;
        if (!animator.Exists())
        {
            End();
        }
        else if (NeedTool())
        {
            Animate("Destroy");
            CountInStatistics();
        }
        else if (type is not (Types.ActionType.NPC or Types.ActionType.JUST_SHINNY or Types.ActionType.FISHING
            or Types.ActionType.PLANTING or Types.ActionType.GROWING_PLANT))
        {
            Log.Error("Action Type is NONE: " + Owner.Name);
        }
    }

    public void End()
    {
        ScatterDrops();
        SpawnEffects();
        ForceResetRespawnController();
    }

    public void SpawnEffects()
    {
        foreach (var effect in effectObjects)
        {
            // Projected before the move, because reparenting with keepWorld: false changes the
            // effect's world position.
            var onScreen = Camera.Main.WorldToScreen(effect.Position).WithZ(0);
            effect.SetParent(DropSpawnManager.instance.spawnUIArea, keepWorld: false);
            effect.Position = onScreen;
            effect.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>Leaves the stump or rubble behind, starts the regrowth if the place has any, and removes the object.</summary>
    public void ForceResetRespawnController()
    {
        var spot = Owner.GetInParent<ItemSpawnController>(includeInactive: true);
        if (destroyedSprite.Exists())
        {
            // Moved out from under this object before the Destroy below, which would otherwise
            // take a child along with it.
            destroyedSprite.SetParent(spot.Exists() ? spot.Owner : null);
            destroyedSprite.SetActive(true);
        }

        if (spot.Exists())
            spot.Destroyed();
        Owner.Destroy();
    }

    void CountInStatistics()
    {
        // Whatever is not MINE counts as a tree, unless its name contains "Bush".
        if (type == Types.ActionType.MINE)
            Player.instance.AddTotalStones();
        else if (!Owner.Name.Contains("Bush"))
            Player.instance.AddTotalTrees();
    }
}
