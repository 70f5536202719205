/*
 * Translates a character sheet into the NpcSettings that the game talks and trades from. Of picks
 * the main messages, either a ferry's question with its crossings or the quests followed by small
 * talk, and adds conditional dialogues for handovers and moods. A store is laid over the finished
 * messages. Cast calls Quests again to find the ids of trials, which agree because they follow
 * from a quest's position.
 */
using static Tidewick.Scenes.Speech;

namespace Tidewick.Scenes;

/// <summary>Turns a character's sheet into its message lists and its store.</summary>
static class Conversations
{
    public static NpcSettings Of(CharacterSheet sheet, Types.Maps map, StoryNames names)
    {
        var npc = new NpcSettings
        {
            uniqueID = sheet.Id,
            map = map,
            msgs = sheet.ferry is { } ferry ? Ferry(sheet, ferry, map, names) : QuestsThenChat(sheet, names),
            otherDialogues = [.. Handovers(sheet, names), .. sheet.moods.Select(mood => Mood(sheet, mood, names))],
        };
        // Must come after msgs is filled, since a store without a greeting marks those messages.
        if (sheet.store is { } store)
            OpenStore(npc, sheet, store, names);
        return npc;
    }

    public static IEnumerable<QuestMessages> Quests(CharacterSheet sheet, StoryNames names) =>
        Enumerable.Range(0, sheet.quests.Length).Select(position => new QuestMessages(sheet, position, names));

    /// <summary>
    /// With two quests the small talk gets id 200, which is also where the last thanks of the
    /// second quest lead. Without quests it gets 0.
    /// </summary>
    static List<Msg> QuestsThenChat(CharacterSheet sheet, StoryNames names) =>
    [
        .. Quests(sheet, names).SelectMany(quest => quest.Build()),
        sheet.Says(sheet.quests.Length * QuestMessages.IdsPerQuest, AnyOf(sheet.chat)),
    ];

    static OtherDialogues Mood(CharacterSheet sheet, MoodSheet mood, StoryNames names) =>
        new() { conditions = names.Conditions(mood.when), msgs = [sheet.Says(0, AnyOf(mood.chat))] };

    /// <summary>
    /// A handover is written on the giver's sheet, so the quests of the whole cast are searched for
    /// those that name this recipient. The receipt carries the quest's id in uidComplete and is
    /// tied to that quest being active.
    /// </summary>
    static IEnumerable<OtherDialogues> Handovers(CharacterSheet recipient, StoryNames names)
    {
        foreach (var quest in names.Cast.Values.SelectMany(giver => giver.quests))
        {
            if (quest.handover is not { } handover || names.Character(handover.to, handover) != recipient)
                continue;

            var receipt = recipient.Says(0, Text(handover.line));
            (receipt.uidComplete, receipt.setQuestIcon) = (quest.quest, true);
            yield return new OtherDialogues
            {
                conditions = [new TriggerCondition { triggerType = Types.CinematicTrigger.ON_QUEST_ACTIVE, text = quest.quest }],
                msgs = [receipt],
            };
        }
    }

    /// <summary>One variant for each card, best first, offering the stops up to the one that the card opens.</summary>
    static List<Msg> Ferry(CharacterSheet sheet, FerrySheet ferry, Types.Maps here, StoryNames names)
    {
        // Take counts before the current map is dropped, so a count of 3 while standing at the
        // second stop offers the first and third. An answer's link is the map's number, which is
        // the id of its Crossing message.
        Dialogue StopsUpTo(int count) => Text(ferry.line).Offering(
        [
            .. ferry.stops.Take(count).Where(stop => stop.map != here).Select(stop => Answer($"map_{(int)stop.map}", Teal, (int)stop.map)),
            Answer("answer_later", Wood),
        ]);

        // A card on the stop at index 2 opens the first three stops. Reversing puts the farthest
        // card first, so that a lesser one does not hide it.
        var withCards = ferry.stops.Index().Where(entry => entry.Item.card is not null).Reverse().Select(entry =>
            StopsUpTo(entry.Index + 1).When(Types.DialogueCondition.HAS_ITEM, $"{names.Item(entry.Item.card!, entry.Item)};>=;1"));
        // The last variant has no condition and serves a player without a card. It counts the
        // stops that need none and takes that many from the front, so those stops must be listed
        // first.
        var question = sheet.Says(0, [.. withCards, StopsUpTo(ferry.stops.Count(stop => stop.card is null))]);
        return [question, .. ferry.stops.Select(stop => Crossing(sheet, stop.map))];
    }

    /// <summary>
    /// Has no text variants, just the transition. First throws if no played map is of the
    /// destination's kind.
    /// </summary>
    static Msg Crossing(CharacterSheet sheet, Types.Maps destination)
    {
        var msg = sheet.Says((int)destination);
        msg.dialogueType = Types.DialogueType.MAP_TRANSITION;
        msg.action = GameStart.PlayedMaps.First(played => played.Kind == destination).Scene;
        return msg;
    }

    static void OpenStore(NpcSettings npc, CharacterSheet sheet, StoreSheet store, StoryNames names)
    {
        npc.shopItem.customStoreName = store.title;
        npc.shopItem.items =
        [
            .. store.items.Select(item => new ShopItems { name = names.Item(item, store) }),
            .. store.rods.Select(rod => new ShopItems { name = names.Item(rod, store), type = Types.ItemType.ROD }),
            .. store.outfits.SelectMany(rail => rail.Value.Select(outfit => Outfit(outfit, rail.Key))),
        ];

        // Without a greeting there is no menu to choose the shop from, so every message made so
        // far opens it.
        if (sheet.greeting is null)
        {
            npc.msgs.ForEach(msg => msg.callShop = msg.n_callShop = true);
            return;
        }

        npc.alwaysAskForShopFirstTime = true;
        npc.firstMsg = sheet.Says(0, Text(sheet.greeting).Offering(
            Answer("answer_talk", Green, CustomButton.CurrentMessage),
            Answer("answer_shop", Teal, opensShop: true),
            Answer("answer_bye", Wood)));
    }

    /// <summary>
    /// Any wearer other than MALE gets the condition for a female player.
    /// </summary>
    static ShopItems Outfit(string name, Types.Genre wearer) => new()
    {
        name = name,
        type = Types.ItemType.SKIN,
        conditionToBuildItem =
            [new ItemCondition { type = wearer == Types.Genre.MALE ? Types.ItemType.PLAYER_IS_MALE : Types.ItemType.PLAYER_IS_FEMALE }],
    };
}
