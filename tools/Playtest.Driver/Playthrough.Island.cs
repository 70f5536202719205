namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>A dragged decoration rides this much less than the camera's size above the pointer.</summary>
    const float CarryOffset = 5.5f;

    public void OpenIslandEditor()
    {
        Tap("Build");
        Tap("EditIsland");
        Until(() => EditMapManager.instance.screen.ActiveSelf && !FadeController.instance.fading, "the island editor");
    }

    public void LeaveIslandEditor()
    {
        Tap("LeaveEditor");
        Until(() => !EditMapManager.instance.screen.ActiveSelf && !FadeController.instance.fading, "the island editor to close");
    }

    /// <summary>Spares a journey the panning: brings a place into the part of the editor's view that the palette leaves free.</summary>
    public void LookAt(float x, float z)
    {
        MainCamera.instance.focus(new Vector3(x, 0, z - 2));
        Step(2);
    }

    public Vector2 PixelOf(float x, float z) => Camera.Main.WorldToScreen(new Vector3(x, 0, z)).XY();

    public void Paint(float x, float z)
    {
        LookAt(x, z);
        TapAt(PixelOf(x, z));
    }

    /// <summary>Drags an item from the palette so that it hangs over a place, and keeps holding it.</summary>
    public void CarryFromPalette(string item, float x, float z)
    {
        LookAt(x, z);
        Hold(Reach(item));
        CarryTo(x, z, item == "LittlePierDecoration");
    }

    public void PlaceFromPalette(string item, float x, float z)
    {
        CarryFromPalette(item, x, z);
        Release();
        Wait(0.4f);
    }

    public void SelectDecoration(EnvironmentDecoration decoration) => TapAt(Grip(decoration));

    public void CarryDecoration(EnvironmentDecoration decoration, float x, float z)
    {
        Hold(Grip(decoration));
        CarryTo(x, z, decoration.isPier);
    }

    public void MoveDecoration(EnvironmentDecoration decoration, float x, float z)
    {
        CarryDecoration(decoration, x, z);
        Release();
    }

    public EnvironmentDecoration? DecorationAt(float x, float z) =>
        Stage.All<EnvironmentDecoration>().Find(decoration => Vector2.Distance(decoration.Owner.Position.XZ(), new Vector2(x, z)) < 0.1f);

    Vector2 Grip(EnvironmentDecoration decoration)
    {
        var middle = decoration.worldSpaceChecker!.Owner.Get<Collider>().Bounds.Center;
        LookAt(middle.X, middle.Z);
        return PixelOf(middle.X, middle.Z);
    }

    /// <summary>A pier looks for its shore at the pointer itself.</summary>
    void CarryTo(float x, float z, bool isPier)
    {
        MoveTo(PixelOf(x, isPier ? z : z - Camera.Main.Size + CarryOffset));
        Step(4);
    }
}
