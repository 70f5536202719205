/*
 * Checks how the avatar is restored from saved data: the single record, the older separate keys,
 * and the energy regained or lost by the time away. Load writes a record, empties the energy and
 * has the avatar read it back, so any time stamp must be saved before calling it.
 */
namespace Tidewick.Tests;

public class AvatarRecordTests
{
    static Player Avatar => Player.instance;

    [Fact]
    public void A_record_saved_at_the_origin_is_not_a_new_game()
    {
        using var play = Playthrough.AfterTutorial();
        Load("0;0;MyIsland;0;55;1234;7;1;Marlo;9000;12;3;4;5");
        Assert.Equal((1234, 7, "Marlo", 9000, 5),
            (Avatar.money, Avatar.coin, Avatar.playerName, Avatar.totalMoney, Avatar.craftsConclusion));
        Assert.Equal((Types.Genre.FEMALE, true), (Avatar.genre, Avatar.IsIndoors));
    }

    [Fact]
    public void Energy_comes_back_while_away_within_zero_and_the_maximum()
    {
        using var play = Playthrough.AfterTutorial();
        (float StepsAway, float Energy)[] cases = [(3.9f, 23), (-5.5f, 15), (-1000, 0), (1000, Avatar.GetEnergy())];
        foreach (var (stepsAway, energy) in cases)
        {
            SecurePrefs.set("last_energy_time", SaveText.DateWord(Clock.Now.AddSeconds(-stepsAway * Avatar.energyRegenTimeOffline)));
            Load("3;4;MyIsland;2;20;0;0;0;Al");
            Assert.Equal(energy, Avatar.curEnergy);
        }
    }

    [Fact]
    public void The_energy_that_levels_add_is_not_cut_off_by_a_restart()
    {
        using var play = Playthrough.AfterTutorial();
        play.ReachLevel(10);
        Avatar.AddEnergy(1000);
        play.Restart();
        // The full amount at level 10. Cutting the loaded energy down to the starting amount alone
        // would lose the part that levels add.
        Assert.Equal(Avatar.startingEnergy + 10 * Avatar.energyPerLevel, Avatar.curEnergy);
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void The_older_keys_are_read_when_there_is_no_record(float x)
    {
        using var play = Playthrough.AfterTutorial();
        // The record has to go first, as the older keys are read in its absence.
        SecurePrefs.deleteKey("player_data");
        SecurePrefs.set("player_pos_x", x);
        SecurePrefs.set("energy", x);
        SecurePrefs.set("genre", 1);
        SecurePrefs.set("money", 321);
        SecurePrefs.set("playername", "Old");
        Avatar.load();
        Assert.Equal((Types.Genre.FEMALE, 321, "Old"), (Avatar.genre, Avatar.money, Avatar.playerName));
        // NaN fails every ordering comparison, so a plain range check can let it through; position
        // and energy must both end up finite.
        Assert.True(float.IsFinite(Avatar.agent.Owner.Position.X) && float.IsFinite(Avatar.curEnergy), $"{Avatar.curEnergy}");
    }

    static void Load(string record)
    {
        SecurePrefs.set("player_data", record);
        // Makes sure that the energy seen afterwards comes from the record and not from the state
        // before it.
        Avatar.SetEnergy(0);
        Avatar.load();
    }
}
