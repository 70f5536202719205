/*
 * Evaluates one test in a fixed order: the talk flag, then riding, then a fish or item count. A
 * switch set for an earlier test hides the fields of the later ones.
 */
using static Tidewick.Types.ItemCinematicCondition;

namespace Tidewick;

/// <summary>One test that a sequence waits for or branches on.</summary>
public class ContinueIfList
{
    public Types.ItemType type;
    public string name = "";
    public Types.ItemCinematicCondition condition;
    public int value;
    public bool isRiding;
    public bool isntRiding;
    public bool startTalkingWithCorvel;

    public bool Completed()
    {
        if (startTalkingWithCorvel)
            return Global.instance.talkedWithDedurEnter;
        // With both switches set, the test passes either way.
        if (isRiding || isntRiding)
            return Player.instance.driving.Exists() ? isRiding : isntRiding;

        // Null means there is no count, and comparing with null is false, so even
        // QUANTITY_SMALLER_THAN fails then.
        int? count = type switch
        {
            Types.ItemType.FISH => Belongings.FishCount(name),
            Types.ItemType.ITEM => Belongings.ItemCount(name),
            _ => null,
        };
        return condition switch
        {
            QUANTITY_BIGGER_EQUAL_THAN => count >= value,
            QUANTITY_SMALLER_THAN => count < value,
            QUANTITY_EQUAL => count == value,
            _ => false,
        };
    }
}
