/*
 * Writes the conversation of one quest as linked messages: the offer, the open quest, an optional
 * trial and the thanks. Build returns them in that order, but play follows the ids set as links,
 * and the forced indices decide where the next talk begins. Accepting leads to the open message,
 * completing it leads to the thanks, and the last thanks lead to the block after this one. The
 * trial ids are public so that Cast can attach the cinematic and the duel's outcomes.
 */
using static Tidewick.Scenes.Speech;

namespace Tidewick.Scenes;

/// <summary>
/// Expands one quest of a character into its messages. Their ids are saved, so each quest owns a fixed block of them,
/// and the block after the last quest's is the small talk.
/// </summary>
sealed class QuestMessages(CharacterSheet giver, int position, StoryNames names)
{
    public const int IdsPerQuest = 100;

    readonly QuestSheet sheet = giver.quests[position];

    /// <summary>
    /// For position 2 the offer starts at 200, the parcel is 219, the open quest 220, the trial 221
    /// to 223, the thanks start at 240 and the next block at 300. An offer therefore has room for
    /// 19 lines before it meets the parcel's id, and thanks for 60.
    /// </summary>
    int OfferId => position * IdsPerQuest;
    int HandsId => OfferId + 19;
    int OpenId => OfferId + 20;
    int ThanksId => OfferId + 40;
    int NextQuestId => OfferId + IdsPerQuest;

    public int TrialStartId => OfferId + 21;
    public int WonId => OfferId + 22;
    public int LostId => OfferId + 23;
    public QuestSheet Sheet => sheet;

    /// <summary>Whether the quest ends somewhere else than at the giver's Complete button.</summary>
    bool EndsElsewhere => sheet.handover is not null || sheet.needs.Any(need => need.meet is not null);

    public IEnumerable<Msg> Build()
    {
        // Two offer lines keep the opening, which may be locked, apart from the question with its
        // buttons. The thanks are indexed without a further check later.
        Content.Require(sheet.offer.Length >= 2 && sheet.thanks.Length >= 1, sheet, "a quest needs two offer lines and its thanks");
        names.Flag(sheet.DoneFlag, sheet);
        return [.. Offer(), Open(), .. Trial(), .. Thanks()];
    }

    List<Msg> Offer()
    {
        var messages = Chain(sheet.offer, OfferId);
        messages.ForEach(msg => msg.setQuestIcon = true);
        // Must follow the loop above, because Lock takes the icon off the opening again.
        Lock(messages[0]);

        var question = messages[^1];
        (question.yesButton, question.y_updateQuestLog, question.y_questIndex) = ("answer_accept", true, OpenId);
        (question.noButton, question.onEndForceIndexNoMsg) = ("answer_later", OfferId);
        question.onEndForceIndexYesMsg = OpenId;
        if (sheet.hands is null)
            return messages;

        // On the question itself the parcel would be handed over for "no" as well.
        question.yesMsg = HandsId;
        // Repeats the waiting line while giving the parcel, then makes the open quest the next
        // starting point.
        var handing = giver.Says(HandsId, Text(sheet.waiting));
        (handing.freeItem, handing.onEndForceMissionIndex) = (sheet.hands.ToRewards(names), OpenId);
        return [.. messages, handing];
    }

    void Lock(Msg opening)
    {
        if (sheet.after is null)
            return;

        // The icon moves from the message to its unlocked variant, so the locked one shows none.
        // The locked variant also stops progression, which keeps the player from reaching the rest
        // of the offer.
        var unlocked = opening.dialogues[0].When(names.Flag(sheet.after, sheet));
        var locked = Text(sheet.locked ?? throw Content.Mistake(sheet, "a quest with 'after' needs a 'locked' line"));
        (unlocked.setQuestIcon, opening.setQuestIcon, locked.willStopProgression) = (true, false, true);
        opening.dialogues = [unlocked, locked];
    }

    Msg Open()
    {
        // Order matters: the variants with conditions come first and the waiting line, which has
        // none, is the fallback. Put earlier, it would hide the others.
        var msg = giver.Says(OpenId, [DoneMeanwhile(), .. Late(), Waiting()]);
        (msg.uid, msg.questName, msg.questDescription) = (sheet.quest, sheet.quest, Line.SummaryTerm(sheet.quest));
        // The first reward also carries the flag that marks the quest as done, so there must be at
        // least one.
        msg.questSettings = new QuestSettings { quests = Requirements(), rewards = sheet.rewards.ToRewards(names) };
        (msg.questSettings.rewards[0].questStateName, msg.questSettings.rewards[0].questState) = (sheet.DoneFlag, true);
        msg.dialogueType = EndsElsewhere ? Types.DialogueType.NORMAL : Types.DialogueType.QUEST;
        msg.setQuestIcon = !EndsElsewhere;
        msg.onCompleteMissionIndex = ThanksId;
        return msg;
    }

    /// <summary>Picks up the thanks when the quest was completed elsewhere, or the game was closed in the middle of them.</summary>
    Dialogue DoneMeanwhile()
    {
        var variant = Text(sheet.thanks[0]).When(sheet.DoneFlag);
        variant.setQuestIcon = true;
        // This variant has already spoken the first thanks, so it goes on to the second: 41 for a
        // first quest with several lines. With a single line and gifts it goes to 40, repeating
        // the line, because the gifts hang on that message.
        variant.nextIndex = sheet.thanks.Length > 1 || sheet.gifts.Length > 0 ? ThanksId + Math.Min(1, sheet.thanks.Length - 1) : Msg.None;
        // With nothing left to say or give, no thanks message would run to move the character on,
        // so the goodbye button does it.
        return variant.nextIndex != Msg.None ? variant : variant.Offering(new CustomButton
        {
            buttonMsg = "answer_bye",
            button_Color = Green,
            msgIndex = Msg.None,
            onEndForceIndexMsg = NextQuestId,
        });
    }

    /// <summary>
    /// The flag tested here is the one that the timer in Requirements sets.
    /// </summary>
    Dialogue[] Late() => sheet.timer is { } timer ? [Text(timer.late).When(names.Flag(timer.sets, timer))] : [];

    Dialogue Waiting() => sheet.trial is null
        ? Text(sheet.waiting)
        : Text(sheet.waiting).Offering(Answer("answer_ready", Green, TrialStartId), Answer("answer_later", Wood));

    Quest[] Requirements()
    {
        // Only its script completes a trial, so it asks for the flag that its own reward sets.
        Quest[] requirements = sheet.trial is null
            ? [.. sheet.needs.Select(need => need.ToQuest(names))]
            : [new Quest { condition = Types.QuestCondition.WORLD_CHANGE_TRUE, itemName = sheet.DoneFlag }];

        // The timer hangs on the first requirement, so a timed quest without a trial needs at
        // least one entry in needs.
        if (sheet.timer is { } timer)
        {
            requirements[0].specialQuestAction.Add(new SpecialQuestAction
            {
                specialAction = Types.SpecialAction.CRONOMETER,
                fValue = timer.seconds,
                c_SetWorldChange = true,
                setWorldChange = new C_SetWorldChange { worldBool = new WorldBool(timer.sets, true) },
            });
        }
        return requirements;
    }

    /// <summary>
    /// The start message is made for any trial, the outcomes just when both lines exist. Victory
    /// completes the quest and runs straight into the thanks; defeat returns to the open quest,
    /// where the trial can be tried again.
    /// </summary>
    IEnumerable<Msg> Trial()
    {
        if (sheet.trial is not { } trial)
            yield break;

        yield return BackToOpen(giver.Says(TrialStartId, Text(trial.start)));
        if (trial is not { won: { } won, lost: { } lost })
            yield break;

        var victory = giver.Says(WonId, Text(won));
        (victory.uidComplete, victory.nextMsg) = (sheet.quest, ThanksId);
        yield return victory;
        yield return BackToOpen(giver.Says(LostId, Text(lost)));
    }

    Msg BackToOpen(Msg msg)
    {
        msg.onEndForceMissionIndex = OpenId;
        return msg;
    }

    /// <summary>
    /// The gifts and the step to the next block sit on the last message, so they come once the
    /// thanks are through.
    /// </summary>
    List<Msg> Thanks()
    {
        var messages = Chain(sheet.thanks, ThanksId);
        messages[^1].onEndForceMissionIndex = NextQuestId;
        messages[^1].freeItem = [.. sheet.gifts.Select(kind => new Reward { type = kind, quantity = 1 })];
        return messages;
    }

    /// <summary>
    /// Three lines from 240 link 240 to 241 and 241 to 242. The last keeps the None from Says, so
    /// the caller decides what follows it.
    /// </summary>
    List<Msg> Chain(Line[] lines, int firstId)
    {
        List<Msg> messages = [.. lines.Select((line, offset) => giver.Says(firstId + offset, Text(line)))];
        foreach (var msg in messages.SkipLast(1))
            msg.nextMsg = msg.id + 1;
        return messages;
    }
}
