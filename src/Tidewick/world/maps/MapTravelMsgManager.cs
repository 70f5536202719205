/*
 * Fills the panel for one destination and starts the journey when the player accepts. Call stores
 * the settings in reference, which Build, Travel and the quest search read, so it has to come
 * first. Build works out both progress lines afresh each time it runs, and Travel checks and
 * charges the energy before handing over to the settings.
 */
namespace Tidewick;

/// <summary>The panel of the world map that presents a destination and offers the journey.</summary>
public sealed class MapTravelMsgManager : Component
{
    public SceneObject screen;
    public SceneObject checkQuestObj;
    public SceneObject checkFishObj;
    public Animator animator;
    public Label titleText;
    public Label questsText;
    public Label fishiesText;
    public Label costText;
    public Image mapPreview;
    public Button travelBtn;
    public FishShowMap fishShowMap;
    public SceneObject content;

    MapSettings reference;

    public static MapTravelMsgManager instance => Instance.Find<MapTravelMsgManager>(includeInactive: false);

    public MapSettings GetReference() => reference;

    public void Call(MapSettings map, bool canTravel)
    {
        reference = map;
        screen.SetActive(true);
        // The pin passes false when the avatar already stands there, and the panel then informs
        // without offering a trip or its price.
        travelBtn.Owner.SetActive(canTravel);
        costText.Owner.SetActive(canTravel);
        animator.Play("Call", 0);
        Build();
    }

    public void Build()
    {
        titleText.Text = $"{Say("travel_to")} {Say(reference.showName).ToUpperInvariant()}?";
        mapPreview.Sprite = reference.MapPreview;
        costText.Text = $"{Say("cost")}: <color=#DD4D4D>{reference.travelCost}{Say("stamina")} </color>";

        var species = reference.GetMapFishies();
        ShowProgress(fishiesText, checkFishObj, "discovered_fishies", species.Count(fish => fish.Know()), species.Count);
        // A quest with no reward that sets a named state still enters the total but cannot count
        // as done, so it keeps the line incomplete.
        var quests = QuestsOfDestination();
        ShowProgress(questsText, checkQuestObj, "completed_quests", quests.Count(IsHandedIn), quests.Count);

        // Build can run again on the same panel, and without this the old fish entries would pile
        // up.
        content.DestroyChildren();
        foreach (var fish in species)
            Stage.Copy(fishShowMap, content).Build(fish, null, Types.FishingArea.NONE);
    }

    /// <summary>The journey takes the energy that the panel asks; without it the avatar stays and says so.</summary>
    public void Travel()
    {
        var avatar = Player.instance;
        // Energy equal to the cost is enough: 10 against a cost of 10 passes, 9 is refused.
        if (!PlayState.EnergyLocked && avatar.GetCurrentEnergy() < reference.travelCost)
        {
            Refusals.NoEnergy(asked: true);
            return;
        }
        // Paid before the load, which begins with a save, so that the save follows the payment.
        avatar.DecayEnergy(reference.travelCost);
        reference.Travel();
    }

    public void Hide()
    {
        if (screen.ActiveSelf)
            animator.Play("Hide");
    }

    static string Say(string term) => Localisation.Translate(term);

    static void ShowProgress(Label label, SceneObject check, string term, int done, int total)
    {
        // Zero of zero counts as complete, so a destination without quests shows a green 0/0 and
        // its check mark.
        var complete = done == total;
        label.Text = complete ? $"{Say(term)}: <color=#21C843>{done}/{total}</color>" : $"{Say(term)}: {done}/{total}";
        check.SetActive(complete);
        Layout.Refresh(label.Owner.Parent!);
    }

    List<Msg> QuestsOfDestination() =>
        [.. NPCs.instance.GetNpcs(reference.map).Concat(NPCs.instance.Abroad(reference.map))
            .SelectMany(npc => npc.msgs.Where(msg => msg.dialogueType == Types.DialogueType.QUEST))];

    /// <summary>Handing a quest in pays its rewards, and one of them sets the flag that says it is done.</summary>
    static bool IsHandedIn(Msg quest) =>
        quest.questSettings.rewards.Any(reward => reward is { questState: true, questStateName: not "" } && WorldChange.HasExactly(reward.questStateName, true));
}
