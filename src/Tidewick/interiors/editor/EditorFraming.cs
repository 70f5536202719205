namespace Tidewick;

/// <summary>Centres the camera on its object and zooms it when the editor shows the floor that it belongs to.</summary>
public class EditorFraming : Component
{
    public float cameraSize = 6;

    bool isDue;

    protected override void OnEnable() => isDue = true;

    // Builds and saves show an interior for less than a frame, and must leave the camera alone.
    protected override void OnLateUpdate()
    {
        if (!isDue || MyShipScreen.instance.editMode == Types.EditType.NONE)
            return;
        isDue = false;
        MainCamera.instance.focus(Owner.Position);
        MainCamera.instance.setSize(cameraSize);
    }
}
