/*
 * Lets animation events drive the fade, the game lock, the player's current action and the fishing
 * line. The fade depends on two of these hooks: TriggerFadeAction carries out the pending change
 * at black, and OnFadeEnd delivers the callback given to the fade.
 */
namespace Tidewick;

public sealed partial class EventUtil
{
    public void TriggerFadeAction() => FadeController.instance.DoAction();

    public void OnFadeEnd() => FadeController.instance.EndFade();

    public void LockGame() => Global.instance.lockGame = true;

    public void UnlockGame() => Global.instance.lockGame = false;

    /// <summary>
    /// Resets only the remembered kind of action; the markers and lastPos stay as they are.
    /// </summary>
    public void NullifyTargetManager() => TargetManager.instance.reference = Types.ActionType.NONE;

    /// <summary>Changes the scene without the loading screen and without saving.</summary>
    public void LoadLevelAsync(string mapName) => Stage.Load(mapName);

    public void DoCurrentActionEffect()
    {
        var action = Player.instance.ActualAction();
        if (action.Exists())
            action.DoActionEffect();
    }

    public void CallFishingLine() => WithNpc(npc => npc.CallFishingLine());

    public void DisableFishingLine() => WithNpc(npc => npc.DisableLine());

    public void CheckBaitAnimation() => WithNpc(npc => npc.NpcBaitChance());

    public void SetFishingPushBoolToFalse() => FishCatchManager.instance.EndPush();

    public void RegretPlantStage() => Owner.GetInParent<PlantStages>()!.RegretStage();

    public void CollectingFruit()
    {
    }

    void WithNpc(Action<NpcController> act)
    {
        // Searches upwards from the animated object; without a controller there the event is
        // dropped silently.
        var npc = Owner.GetInParent<NpcController>();
        if (npc.Exists())
            act(npc);
    }
}
