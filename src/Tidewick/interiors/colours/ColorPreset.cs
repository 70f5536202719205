namespace Tidewick;

/// <summary>A swatch of the colour editor.</summary>
public class ColorPreset : Component
{
    public Image colorReference;

    public void Select() => ShipColorManager.instance.SetPresetColor(colorReference.Color);
}
