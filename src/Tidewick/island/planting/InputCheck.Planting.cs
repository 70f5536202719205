/*
 * Moves plants between spots and marks the spot under a dragged seed. A component with a
 * plantController acts as a spot; one without acts as the plant, and finds its spot among its
 * parents. For a carry, OnTouchDown notes the start, OnTouchDrag starts Carry, EnterSpot records
 * the target, and ReleasePlant swaps the contents of source and target. The copy, source and
 * target are kept in AgricultureManager, where all components see them.
 */
namespace Tidewick;

public sealed partial class InputCheck
{
    static AgricultureManager Planting => AgricultureManager.instance;
    static bool IsCarrying => Planting.tryToMovePlant.Exists();

    PlantController? Spot => plantController.OrNull() ?? Owner.GetInParent<PlantController>();

    /// <summary>Tints the spot and whatever is held over it: green for a target, red for the plant in hand, white for neither.</summary>
    public void SetColor(Color color)
    {
        if (!isForAgriculture)
            return;
        // Absent objects are skipped: the dragged tile exists only during a seed drag, the carried
        // copy only during a carry. Naming all three marks as replaced lets any of them give way
        // to the new one.
        foreach (var tinted in new[] { Owner, Planting.draggingTransform, Planting.tryToMovePlant })
            tinted.OrNull()?.Retint(color, Color.White, Color.Red, Color.Green);
    }

    protected override void OnTouchDown()
    {
        if (isForAgriculture && !plantController.Exists() && !dragged)
            clickedStartPosition = Input.PointerPosition.ToXY();
    }

    protected override void OnTouchDrag()
    {
        bool canBeCarried = isForAgriculture && OpenScreens.Planting && !plantController.Exists();
        // A press that hardly moves stays a tap. IsCarrying keeps a second plant from being
        // lifted, and dragged keeps this one from starting two routines.
        if (canBeCarried && !IsCarrying && !dragged && !Input.PointerPosition.ToXY().IsNear(clickedStartPosition))
            StartRoutine(Carry());
    }

    /// <summary>
    /// An empty spot gives no seed, stage 0 and water 0, which Replant takes as an order to empty
    /// the other spot.
    /// </summary>
    static (ItemValues? Seed, int Stage, float Water) ContentsOf(PlantController spot) => spot.stagesReference.OrNull() is { } plant
        ? (spot.itemReference, plant.growIndex, plant.plantSettings.currentWater)
        : (spot.itemReference, 0, 0);

    static void Replant(PlantController spot, (ItemValues? Seed, int Stage, float Water) contents)
    {
        if (contents.Seed.Exists())
            spot.SetSeed(contents.Seed, contents.Stage, contents.Water, false);
        else
            spot.RemoveSeed();
    }

    /// <summary>
    /// Can run twice for one drop, from ReleasePlant after a swap and again from Carry, so it
    /// accepts that the copy is already gone.
    /// </summary>
    static void EndCarry()
    {
        Planting.tryToMovePlant.OrNull()?.Destroy();
        Planting.ShowSeeds();
        (Planting.tryToMovePlant, Planting.tryToMovePlantController, Planting.overPlantController) = (null, null, null);
    }

    void EnterSpot()
    {
        if (OpenScreens.Planting && Planting.IsDragging() && plantController.Exists())
        {
            Planting.SetController(plantController);
            plantController.isOver = true;
            SetColor(Color.Green);
        }
        else if (IsCarrying)
        {
            // dragged is true only on the plant in hand, which turns red and is not recorded as
            // its own target.
            SetColor(dragged ? Color.Red : Color.Green);
            if (!dragged)
                Planting.overPlantController = Spot;
        }
    }

    void LeaveSpot()
    {
        // Letting go counts as leaving, and comes just before the drag's end, which must still find the spot marked.
        if (Input.PointerUp && Planting.IsDragging())
        {
            CallAfter(0, LeaveSpot);
            return;
        }

        if (OpenScreens.Planting && plantController.Exists())
        {
            Planting.SetController();
            plantController.isOver = false;
        }
        Planting.overPlantController = null;
        SetColor(Color.White);
    }

    void ReleasePlant()
    {
        if (!IsCarrying)
            return;
        if (dragged && Planting.tryToMovePlantController.OrNull() is { } source && Planting.overPlantController.OrNull() is { } target)
        {
            // Both are read before either is written, since replanting destroys the plant that was
            // there. With stage 2 and water 5 in the source and an empty target, the target gets
            // stage 2 and water 5, and the source is emptied.
            var (carried, displaced) = (ContentsOf(source), ContentsOf(target));
            Replant(target, carried);
            Replant(source, displaced);
            EndCarry();
        }
        SetColor(Color.White);
    }

    IEnumerator<Wait> Carry()
    {
        dragged = true;
        var look = Owner.Children[0];
        var copy = Planting.tryToMovePlant = Stage.Copy(look, look.Position, look.Rotation);
        // The copy is made without the look's parent, so the scale that parents add has to be
        // written into it.
        copy.LocalScale = look.WorldScale;
        Planting.tryToMovePlantController = Spot;
        Planting.HideSeeds();
        while (dragged)
        {
            copy.Position = Camera.Main.ScreenToWorld(Input.PointerPosition).WithY(0);
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        // A drop without a target makes no swap, so this is where its copy is destroyed and the
        // seeds return.
        EndCarry();
    }
}
