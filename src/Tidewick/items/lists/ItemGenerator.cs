using Area = Tidewick.Types.ItemGeneratorArea;

namespace Tidewick;

/// <summary>Fills up to four list panels with cards, each panel from one category of things.</summary>
public sealed partial class ItemGenerator : Component, IReadiedAhead
{
    public Area areaType;
    public Category furnitureType = Category.NONE;
    public SceneObject? content;
    public SceneObject? baseObject;
    public Area areaType2;
    public Category furnitureType2 = Category.NONE;
    public SceneObject? content2;
    public SceneObject? baseObject2;
    public Area areaType3;
    public Category furnitureType3 = Category.NONE;
    public SceneObject? content3;
    public SceneObject? baseObject3;
    public Area areaType4;
    public Category furnitureType4 = Category.NONE;
    public SceneObject? content4;
    public SceneObject? baseObject4;

    /// <summary>A shop list, as opposed to a list of what the player owns.</summary>
    public bool buy;

    public bool updateOnEnable;
    public bool ignoreHide;
    public bool asyncInstance;
    public bool isFishInventory;
    public bool showOnlyAvailableRods;

    readonly Dictionary<string, SceneObject> instantiatedObjects = [];

    /// <summary>
    /// Cards like those that the first list shows once filled, made for a screen that is painted ahead before it was ever
    /// opened. They stand in the list only while it is painted ahead, and are never shown or copied.
    /// </summary>
    List<SceneObject>? preview;

    /// <summary>One list: what it holds, the panel its cards go under and their template.</summary>
    sealed record Slot(Area Area, SceneObject? Panel, SceneObject? Template)
    {
        public bool IsUsable => Panel.Exists() && Template.Exists();

        public bool Makes<TCard>() where TCard : Component => Template!.TryGet<TCard>().Exists();

        public TCard Make<TCard>(Action<TCard> build) where TCard : Component
        {
            var card = Stage.Copy(Template!, Panel).Get<TCard>();
            build(card);
            return card;
        }
    }

    Slot[] Slots =>
    [
        new(areaType, content, baseObject),
        new(areaType2, content2, baseObject2),
        new(areaType3, content3, baseObject3),
        new(areaType4, content4, baseObject4),
    ];

    protected override void OnEnable()
    {
        if (asyncInstance)
            StartRoutine(_Generate());
        else if (updateOnEnable)
            DeleteAllAndRebuild();
        else if (isFishInventory)
            Generate();
    }

    protected override void OnDisable()
    {
        if (asyncInstance)
            DeleteAll();
    }

    public void Generate() => MakeAtOnce(AllCards(ownedRodsOnly: false));

    /// <summary>Makes one card a frame, so that opening a long list does not stall.</summary>
    public IEnumerator<Wait> _Generate()
    {
        foreach (var _ in AllCards(showOnlyAvailableRods))
            yield return Wait.Frame;
    }

    public void DeleteAll()
    {
        content.OrNull()?.DestroyChildren();
        instantiatedObjects.Clear();
        Rods.instance.OrNull()?.rodsBaseView.Clear();
        CraftsManager.instance.OrNull()?.craftRecipeBaseViews.Clear();
    }

    public void DeleteAllAndRebuild()
    {
        DeleteAll();

        // A list shown twice in one frame would otherwise be filled twice.
        CancelCalls(Generate);
        CallAfter(0, Generate);
    }

    /// <summary>Redraws the first list's recipe or outfit cards in place; any other category gets its cards added again.</summary>
    public void Rebuild()
    {
        if (areaType == Area.AVATAR)
            Owner.GetAllInChildren<AvatarItemView>().ForEach(card => card.UpdateCard());
        else if (areaType == Area.RECIPES && buy)
            Owner.GetAllInChildren<RecipeItemView>().ForEach(card => card.UpdateCard());
        else if (areaType == Area.RECIPES)
            Owner.GetAllInChildren<CraftRecipeBaseView>().ForEach(card => card.UpdateCard());
        else
            MakeAtOnce(AddedCards(Slots[0]));
    }

    public void ManualSkinAdd(Skin s) => SkinCard(Slots[0], s);

    /// <summary>
    /// A list that is filled only once shown has nothing to paint ahead, so while it is dormant it is given cards that look
    /// like those it will be filled with, made once.
    /// </summary>
    public void ReadyAhead()
    {
        if (!updateOnEnable || Owner.IsLive || Slots[0] is not { IsUsable: true } slot)
            return;
        if (preview is null)
        {
            preview = [];
            try
            {
                foreach (var card in PreviewCards(slot))
                    preview.Add(card.Owner);
            }
            catch (Exception failure)
            {
                Log.Caught(failure, "A card list could not be painted ahead");
            }
        }
        foreach (var card in preview)
            card.SetParent(slot.Panel, keepWorld: false);
    }

    public void AfterReadyingAhead()
    {
        foreach (var card in preview ?? [])
            card.SetParent(null, keepWorld: false);
    }

    /// <summary>The cards show the things of the scene they were made in, and would hold all of it.</summary>
    public void ForgetReadied() => preview = null;

    IEnumerable<Component> AllCards(bool ownedRodsOnly) =>
        Slots.Where(slot => slot.IsUsable).SelectMany(slot => Cards(slot, ownedRodsOnly));

    /// <summary>A card that cannot be made ends the list there; that is not worth stopping the game for.</summary>
    static void MakeAtOnce(IEnumerable<Component> cards)
    {
        try
        {
            using var making = cards.GetEnumerator();
            while (making.MoveNext())
            {
            }
        }
        catch (Exception failure)
        {
            Log.Caught(failure, "A card list was cut short");
        }
    }
}
