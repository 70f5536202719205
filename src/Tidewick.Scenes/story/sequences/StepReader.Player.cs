/*
 * Translates the written verbs that concern the avatar's values, items, fishing and boat into
 * cinematic steps. ReadPlayer picks a case by verb, appends a step of the matching kind with Add
 * and fills the field that belongs to that kind. The order of the calls to Add is the order of the
 * steps, and one written step can yield several.
 */
using static Tidewick.CinematicStep;

namespace Tidewick.Scenes;

sealed partial class StepReader
{
    /// <summary>
    /// Returns false, with nothing added, for a verb it does not know, so that the caller can tell
    /// it is still unread.
    /// </summary>
    bool ReadPlayer(WrittenStep step)
    {
        switch (step.Verb)
        {
            case "add" or "set":
                ChangeValues(step.Value, step.Verb == "add" ? Types.PlayerValuesType.ADD : Types.PlayerValuesType.SET);
                return true;
            case "give":
                // A payment of several rewards becomes one GIVE_ITEM step per reward, and an empty
                // one adds no step.
                foreach (var reward in step.Value.As<Payment>().ToRewards(scope.Names))
                    Add(GIVE_ITEM).giveItem.item = reward;
                return true;
            case "present":
                // The item exists only as a name and a picture, so art is required and the
                // quantity is fixed at 1.
                Add(GIVE_FAKE_ITEM).giveFakeItem =
                    new() { itemName = step.Value.Text, itemSprite = step.Required("art").As<Sprite>(), quantity = 1 };
                return true;
            case "take-fish":
                Add(REMOVE_ITEM).removeItem =
                    new() { type = Types.ItemType.FISH, itemName = Species(step.Value), quantity = step.Option("count", 1) };
                return true;
            case "complete":
                Add(SET_QUEST).setQuest.questName = step.Value.Text;
                return true;
            case "force-fish":
                // Species is applied only when a fish is named, and the level is 0 unless stars is
                // given.
                var forcing = Add(FORCE_FISH);
                (forcing.fishName, forcing.fishLevel) = (step.Value.Text == "" ? "" : Species(step.Value), step.Option("stars", 0));
                return true;
            case "fishing":
                Add(SET_FISHING_LOCK_STATE).setFishingLockState.state = step.On;
                return true;
            case "freeze":
                Add(CHANGE_BATTLE_STATE).changeBattleState.state = step.On;
                return true;
            case "boarding":
                Add(SET_SHIP_ACESS).SetShipAcess.state = step.On;
                return true;
            case "await-battle":
                Add(WAITING_FISH_STATE).waitFishingState.state = step.On;
                return true;
            case "aboard":
                Add(AUTOMATIC_ENTER_SHIP).automaticShipEnter.enter = step.On;
                return true;
            case "await-fish":
                // Uses the same fish and count as take-fish, but adds no REMOVE_ITEM step, so
                // taking the fish has to be written separately.
                Add(HAS_FISH).hasFish.items =
                    [new() { type = Types.ItemType.FISH, itemName = Species(step.Value), quantity = step.Option("count", 1) }];
                return true;
            case "await-duel":
                // The step carries no data of its own; its kind is the whole instruction.
                Add(WAIT_CHALLENGE_FINISH);
                return true;
            case "await-furniture":
                Add(WAIT_TO_PUT_MOBILE);
                return true;
            case "stop-player":
                Add(FORCE_PLAYER_RESET);
                return true;
            default:
                return false;
        }
    }

    void ChangeValues(YamlValue amounts, Types.PlayerValuesType how)
    {
        // A mapping with two entries adds two SET_PLAYER_VALUES steps, both with the same ADD or
        // SET.
        foreach (var (what, amount) in amounts.As<Dictionary<Types.ScreenEffectType, float>>())
            Add(SET_PLAYER_VALUES).playerValues = new() { valueType = what, setType = how, value = amount };
    }
}
