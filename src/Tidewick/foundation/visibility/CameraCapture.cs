namespace Tidewick;

/// <summary>An authoring aid that saves what its camera sees as a PNG file in the data folder.</summary>
public class CameraCapture : Component
{
    public void CaptureScreenShot()
    {
        var camera = Owner.Get<Camera>();
        var target = camera.Target ?? throw new InvalidOperationException("The camera needs a target texture to capture.");
        camera.Enabled = true;
        camera.Render();
        DataFolder.WriteBytes($"Backgrounds/{Dice.Range(0, 100_000)}.png", target.EncodePng());
    }
}
