/*
 * Keeps the planting screen's shared state: the seed being dragged, the plant being carried and
 * the spot beneath either. A seed drag runs from DragUI, through InputCheck, which reports the
 * spot by SetController, to StopDraggingUI, which plants it. Carrying a plant is done by
 * InputCheck and the tools by WateringCan; both use HideSeeds and ShowSeeds here to mark the hands
 * as busy or free.
 */
namespace Tidewick;

/// <summary>The planting screen with its seeds and tools. Players cannot open it yet: asking for it only shows a notice.</summary>
public sealed class AgricultureManager : Component
{
    public SceneObject screen;
    public SeedItemView baseItem;
    public SceneObject content;
    public SceneObject uiScreen;
    public PlantUIItem uiBase;
    public Animator seedScreenAnimator;
    public WateringCan wateringCan, shovel;
    public List<PlantController> allPlantControllers = [];

    /// <summary>The copy of a plant that is being carried.</summary>
    public SceneObject? tryToMovePlant;

    public PlantController? tryToMovePlantController, overPlantController;
    public SeedItemView? originalReference;
    public bool draggingSomething;
    public List<SeedItemView> instantiatedSeeds = [];

    /// <summary>The spot under a dragged seed.</summary>
    public PlantController? controllerReference;

    public SeedItemView? draggingObj;
    public SceneObject? draggingTransform;

    public static AgricultureManager instance => Instance.Find<AgricultureManager>(includeInactive: true);

    /// <summary>
    /// draggingSomething also covers the can and the shovel, which set it through HideSeeds and
    /// leave the other two fields empty.
    /// </summary>
    internal bool HasFreeHands => !tryToMovePlant.Exists() && !originalReference.Exists() && !draggingSomething;

    public void Show() => MsgInfoManager.instance.Show("planting_comming_soon", Types.MsgInfoPos.MIDDLE);

    public void Hide()
    {
        Hud.Restore();
        MainCamera.instance.camera.CullingMask = MainCamera.instance.normalMask;
        MainCamera.instance.focusPlayer(false);
        Player.instance.externalInternal = Types.PlayerInternalExternal.EXTERNAL;
        AgricultureController.instance.Hide();
        instantiatedSeeds.ForEach(tile => tile.Owner.Destroy());
        // The list would otherwise go on holding destroyed tiles.
        instantiatedSeeds.Clear();
        screen.SetActive(false);
        MapEditorController.instance.OrNull()?.bounds.Owner.SetActive(true);
    }

    public bool IsDragging() => draggingObj.Exists();

    public SeedItemView? GetDraggingReference() => draggingObj.OrNull();

    public void SetController(PlantController? controller = null) => controllerReference = controller;

    public void DragUI(SeedItemView seedItemView)
    {
        HideSeeds();
        originalReference = seedItemView;
        draggingObj = seedItemView.CopyForDrag(screen, keepsIcon: true);
        draggingTransform = draggingObj.Owner;
        // Started only after draggingObj is set, because the routine ends as soon as it finds no
        // copy.
        StartRoutine(FollowPointer());
    }

    public void StopDraggingUI()
    {
        // Plants at stage 0 with no water, and only while the spot is still marked as under the
        // pointer. Dropped anywhere else, the seed is just put back in the list's view.
        if (controllerReference.OrNull() is { isOver: true } spot && originalReference.OrNull()?.reference is { } seed)
            spot.SetSeed(seed, 0, 0, false);
        ShowSeeds();
        draggingTransform.OrNull()?.Destroy();
        (originalReference, draggingObj, draggingTransform) = (null, null, null);
    }

    /// <summary>
    /// Sets the busy flag together with the animation, so each call needs a later ShowSeeds, or
    /// HasFreeHands stays false.
    /// </summary>
    public void HideSeeds() => SlideSeeds("Hide", isDragging: true);

    public void ShowSeeds() => SlideSeeds("Show", isDragging: false);

    public void ShowPlantUI(PlantController pc) => Stage.Copy(uiBase, uiScreen).Build(pc);

    protected override void OnCreate() => Instance.Set(this);

    void SlideSeeds(string state, bool isDragging)
    {
        draggingSomething = isDragging;
        seedScreenAnimator.Play(state);
    }

    IEnumerator<Wait> FollowPointer()
    {
        while (draggingObj.Exists())
        {
            draggingObj.FollowPointer();
            yield return Wait.Frame;
        }
    }
}
