/*
 * Holds one variant's texts and settings, and decides through CanGetDialogue whether its condition
 * holds now. The condition type fixes how conditionName is read: as a plain name, a comparison, a
 * list split by "|" or an enum name. A comparison or enum name that cannot be read makes the
 * condition false and does not throw.
 */
using System.Globalization;
using static Tidewick.Types.DialogueCondition;

namespace Tidewick;

/// <summary>One text variant of a message, chosen by a condition on the game's state.</summary>
public class Dialogue
{
    const string Money = "gold";

    public string tag = "Normal Dialogue";
    public bool lockTag;
    public bool setQuestIcon;
    public Types.DialogueCondition condition;
    public string conditionName = "";
    public bool willStopProgression;
    public bool isOverscreen;
    public int nextIndex = Msg.None;
    public CustomButton[] customButtons = [];
    public Types.DialogueProgression progressionType;
    public bool translate;
    public List<string> texts = [];
    public List<string> textsTranslation = [];
    public EndAction[] endDialogueActions = [];

    public bool CanGetDialogue() => condition switch
    {
        DEFAULT => true,
        WORLD_CHANGE_TRUE => WorldChange.HasExactly(conditionName, true),
        WORLD_CHANGE_FALSE => WorldChange.HasExactly(conditionName, false),
        HAS_QUEST => QuestLogManager.IsLogged(conditionName),
        DONT_HAS_QUEST => !QuestLogManager.IsLogged(conditionName),
        HAS_ITEM => ComparisonHolds(MoneyOrItemCount),
        HAS_FISH => ComparisonHolds(Belongings.FishCount),
        ITEM_EQUIPPED => conditionName.Split('|').Any(name => Belongings.UsesRod(name) || Belongings.UsesBoat(name)),
        GENRE => Named<Types.Genre>() is { } genre and (Types.Genre.MALE or Types.Genre.FEMALE) && Belongings.AvatarIs(genre),
        HAS_SKIN => Belongings.HasSkin(conditionName),
        HAS_BOAT => Belongings.HasBoat(conditionName),
        HAS_SKILL => Named<Types.Effect>() is { } effect && Belongings.HasSpell(effect),
        _ => false,
    };

    T? Named<T>() where T : struct, Enum
    {
        // Upper-cased so that "male" finds MALE; invariant casing keeps this independent of the
        // device's language.
        string name = conditionName.ToUpperInvariant();
        // The name check is needed because Enum.Parse also accepts numbers, so "1" would otherwise
        // pass as a value.
        return Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name) : null;
    }

    static int? MoneyOrItemCount(string name)
    {
        if (!name.Equals(Money, StringComparison.OrdinalIgnoreCase))
            return Belongings.ItemCount(name);
        // Without a player the amount is null, not zero, so "gold;<;50" fails as well.
        return Player.instance.Exists() ? Player.instance.money : null;
    }

    /// <summary>Evaluates a condition written as "name;operator;number".</summary>
    bool ComparisonHolds(Func<string, int?> countOf)
    {
        // "gold;>=;50" splits into name, operator and number; parts after the third are ignored. A
        // missing part, a number that does not parse or an unknown count makes every operator
        // fail, "!=" included.
        if (conditionName.Split(';') is not [var name, var comparison, var numberText, ..]
            || !int.TryParse(numberText, CultureInfo.InvariantCulture, out int number)
            || countOf(name) is not { } count)
        {
            return false;
        }

        // Operators must match exactly: the space in "gold; >=;50" makes the result false.
        return comparison switch
        {
            "==" => count == number,
            "!=" => count != number,
            ">=" => count >= number,
            "<=" => count <= number,
            ">" => count > number,
            "<" => count < number,
            _ => false,
        };
    }
}
