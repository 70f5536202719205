/*
 * Small builders from which Conversations and QuestMessages put their dialogues together. Says
 * wraps variants in a message, while Text and AnyOf make a variant that speaks one line or a
 * random one. When and Offering change the variant they are given and return it, so calls can be
 * chained.
 */
namespace Tidewick.Scenes;

/// <summary>Makes the messages and text variants of a character. A message ends the conversation until it is linked on.</summary>
static class Speech
{
    public static readonly Color Green = Color.Hex("#8BE35C");
    public static readonly Color Teal = Color.Hex("#5CDCD0");
    public static readonly Color Wood = Color.Hex("#F3C384");

    public static Msg Says(this CharacterSheet speaker, int id, params Dialogue[] variants) => new()
    {
        id = id,
        npcName = speaker.name,
        spritePath = speaker.Portrait,
        dialogues = variants,
        setQuestIcon = false,
        nextMsg = Msg.None,
        yesMsg = Msg.None,
        noMsg = Msg.None,
    };

    public static Dialogue Text(Line line) => new() { texts = [line.Term] };

    public static Dialogue AnyOf(Line[] lines) =>
        new() { texts = [.. lines.Select(line => line.Term)], progressionType = Types.DialogueProgression.RANDOM };

    public static Dialogue When(this Dialogue variant, string flag) => variant.When(Types.DialogueCondition.WORLD_CHANGE_TRUE, flag);

    /// <summary>
    /// A variant holds one condition; a second call replaces the first.
    /// </summary>
    public static Dialogue When(this Dialogue variant, Types.DialogueCondition condition, string argument)
    {
        (variant.condition, variant.conditionName) = (condition, argument);
        return variant;
    }

    /// <summary>
    /// Replaces any answers set before, so all of them must be passed in one call.
    /// </summary>
    public static Dialogue Offering(this Dialogue variant, params CustomButton[] answers)
    {
        variant.customButtons = answers;
        return variant;
    }

    /// <summary>
    /// The link is the id of the message to go to; left out, the answer leads to none.
    /// </summary>
    public static CustomButton Answer(string term, Color color, int link = Msg.None, bool opensShop = false) =>
        new() { buttonMsg = term, button_Color = color, msgIndex = link, callShop = opensShop };
}
