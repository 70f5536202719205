/*
 * Names the results, effects, areas and difficulties of fishing battles. Members are numbered by
 * position from 0, so inserting one in the middle would shift the numbers of those after it.
 */
namespace Tidewick;

public static partial class Types
{
    public enum BattleEndAction { NONE, RANDOMIZE_ACTION }

    public enum BattleResult { NONE, BAD, MISS, OK, GOOD, WOW, PERFECT }

    public enum Effect
    {
        NONE, STRENGTH, EXAUST, SILENCE, ASSITENCE, FREEZE, TURBULENCE, INVERT, WEAK, CONCENTRATION, ABSOLUTEZERO, CONFUSION,
        POISON, FISHERMAN_POSITION,
    }

    /// <summary>
    /// Inside Types the bare name Entity means this enum, not the type that Game tests its
    /// selection against.
    /// </summary>
    public enum Entity { PLAYER, FISH, BOTH }

    public enum FishingArea
    {
        NONE, RED, GREEN, LIGHTBLUE, BLUE, PURPLE, PINK, YELLOW, ORANGE, GRAY, DARK_BLUE, VERY_LIGHTBLUE, DARK_RED, LIGHT_RED,
        DARK_ORANGE, LIGHT_ORANGE, LIGHT_GREEN, DARK_GREEN,
    }

    public enum ManageEffect { REMOVE_EFFECT, ADD_EFFECT }

    public enum OpponentDifficulty { NONE, VERY_EASY, EASY, MEDIUM, HARD, VERY_HARD, KESTRAN }

    public enum SkillCondition { PLAYER_AND_FISHES, PLAYER_ONLY, FISH_ONLY }
}
