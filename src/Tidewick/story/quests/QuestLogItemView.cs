/*
 * Fills one row from a QuestLog and plays its folding animations. Build must run first, because it
 * sets the reference that later clicks write the fold state to. Select, Deselect and
 * SelectDeselect all end in SetUnfolded, while ProcessQuestLogStringDescription replaces the
 * placeholders in a description with highlighted names and amounts.
 */
using System.Globalization;

namespace Tidewick;

/// <summary>One row of the quest log: a title when folded; the description, requirements and rewards when unfolded.</summary>
public class QuestLogItemView : Component
{
    public Animator animator;
    public Label questName;
    public Label questName2;
    public Label questDescription;
    public SceneObject content;
    public SceneObject rewardContent;
    public SceneObject plus;
    public QuestRequiredItemView questRequired;
    public SceneObject normalView;
    public SceneObject extendedView;
    public SceneObject requireObj;
    public SceneObject rewardObj;
    public QuestLog reference;

    public void Build(QuestLog questLog)
    {
        reference = questLog;
        questName.Text = questName2.Text = Localisation.Translate(questLog.questName);
        questDescription.Text = ProcessQuestLogStringDescription(questLog);
        BuildRequirements(questLog.quests);

        rewardObj.SetActive(questLog.rewards.Length > 0);
        foreach (var reward in questLog.rewards)
            Stage.Copy(questRequired, rewardContent).Build(reward);

        // The state has just been read from the log, so it is not written back, and the row
        // appears already folded or unfolded.
        SetUnfolded(questLog.IsColapsed(), updateInQuestLog: false, startFinished: true);
    }

    /// <summary>
    /// Placeholders number the requirements from one, counting those of type NONE as well. For a
    /// first requirement of 3 with the name Carp, "{item_1_name}" gives " Carp", "{item_1_value}"
    /// gives " 3" and "{item_1}" gives " 3 Carps", each in yellow.
    /// </summary>
    public static string ProcessQuestLogStringDescription(QuestLog questLog)
    {
        string text = Localisation.Translate(questLog.questDescription);
        if (!text.Contains("{item_"))
            return text;

        foreach (var (position, quest) in questLog.quests.Index())
        {
            string name = Localisation.Translate(ItemGetManager.instance.GetItemShowName(quest.type, quest.itemName));
            // The closing brace is left off so that the three forms can share this start; each
            // replacement adds its own ending, which also keeps "{item_1}" from matching inside
            // "{item_10}".
            string placeholder = "{item_" + (position + 1);
            text = text
                .Replace(placeholder + "_name}", Highlight(" " + name))
                .Replace(placeholder + "_value}", Highlight(" " + Amount(quest)))
                .Replace(placeholder + "}", Highlight(Demand(quest, name)));
        }
        return text;
    }

    public void Select(bool updateInQuestLog, bool startFinished) => SetUnfolded(true, updateInQuestLog, startFinished);

    public void Deselect(bool updateInQuestLog, bool startFinished) => SetUnfolded(false, updateInQuestLog, startFinished);

    /// <summary>
    /// The view that is active decides the direction; if neither is, the click does nothing.
    /// </summary>
    public void SelectDeselect()
    {
        if (normalView.ActiveSelf)
            Select(true, false);
        else if (extendedView.ActiveSelf)
            Deselect(true, false);
    }

    void BuildRequirements(Quest[] requirements)
    {
        requireObj.SetActive(requirements.Length > 0 && requirements[^1].type != Types.ItemType.NONE);
        // Numbering comes after the filter, so position 0 is the first requirement shown and a
        // plus stands only between two of them: three requirements get two.
        foreach (var (position, quest) in requirements.Where(quest => quest.type != Types.ItemType.NONE).Index())
        {
            if (position > 0)
                Stage.Copy(plus, content);
            Stage.Copy(questRequired, content).Build(quest);
        }
    }

    void SetUnfolded(bool unfolded, bool updateInQuestLog, bool startFinished)
    {
        // The second argument is the starting point: 1 skips to the end of the animation, 0 plays
        // it through.
        if (animator.Exists())
            animator.Play(unfolded ? "ExpandQuestLog" : "UnexpandQuestLog", startFinished ? 1 : 0);
        if (updateInQuestLog)
            reference.SetColapsed(unfolded);
    }

    /// <summary>
    /// A value of 0 falls back to fValue, so a size test with value 0 and fValue 2 reads "2m".
    /// </summary>
    static string Amount(Quest quest) =>
        (quest.value != 0 ? quest.value : quest.fValue).ToString(CultureInfo.CurrentCulture) + (quest.IsSizeTest ? "m" : "");

    /// <summary>
    /// A star test reads like "1 Carp with 3 stars", because value holds the stars there and just
    /// one fish is handed over.
    /// </summary>
    static string Demand(Quest quest, string name) => quest.IsStarTest
        ? $"1 {name} {Localisation.Translate("with")} {quest.value} {Localisation.Translate("stars")} "
        : $" {quest.value} {name}{(quest.value > 1 ? "s" : "")}";

    static string Highlight(string text) => $"<color=yellow>{text}</color>";
}
