/*
 * Applies a record of consequences: rewards, a world change, money, energy, gems, experience and a
 * teleport. Process runs that sequence and ends with the fade that moves the player. ChangeWorld
 * covers just the world change and the randomised object, so its caller must handle the other
 * fields. Neither looks at onWin, onLose or onGiveUp; deciding when the record applies is up to
 * the caller.
 */
namespace Tidewick;

/// <summary>What follows from the end of a boss battle or of a conversation.</summary>
public sealed class EndAction
{
    public bool onWin = true;
    public bool onLose = true;
    public bool onGiveUp;
    public Types.BattleEndAction action;
    public SceneObject? obj;
    public WorldBool worldChange = new();
    public Reward[] reward = [];
    public int addMoney;
    public int addEnergy;
    public int addGem;
    public int addExp;
    public SceneObject? teleportPlayerTo;
    public Types.PlayerInternalExternal teleportState;

    /// <summary>Applies the record outside a battle.</summary>
    public void Process()
    {
        GrantRewards();
        worldChange.Set();
        ChangePurseAndEnergy(Player.instance);
        // Experience can only be added; zero or a negative value does nothing.
        if (addExp > 0)
            LevelManager.instance.AddExp(addExp, true);
        if (teleportPlayerTo.Exists())
            FadeController.instance.Fade(Types.FadeAction.TELEPORT, teleportPlayerTo, true, teleportState);
    }

    /// <summary>The part of the record that every end of a battle applies.</summary>
    public void ChangeWorld()
    {
        worldChange.Set();
        if (action == Types.BattleEndAction.RANDOMIZE_ACTION && obj.Exists())
            obj.Get<RandomActive>().Randomize();
    }

    public void GrantRewards()
    {
        foreach (var entry in reward)
            entry.Process(true, false);
    }

    void ChangePurseAndEnergy(Player player)
    {
        // The sign picks the call and the amount is passed as positive: -50 becomes RemoveMoney
        // with 50, and 0 makes no call.
        if (addMoney > 0)
            player.AddMoney(addMoney, false, null);
        else if (addMoney < 0)
            player.RemoveMoney(-addMoney, false, null);

        if (addEnergy > 0)
            player.AddEnergy(addEnergy, false, null);
        else if (addEnergy < 0)
            player.DecayEnergy(-addEnergy);

        if (addGem > 0)
            player.AddCoin(addGem, false, null);
        else if (addGem < 0)
            player.RemoveCoin(-addGem, false, null);
    }
}
