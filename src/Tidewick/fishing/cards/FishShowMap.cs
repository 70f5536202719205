/*
 * Draws one species icon for one fishing area. Build stores the species and area, sets the picture
 * and the area's backing colour, and greys the icon while the species is unknown. AreaMapManager
 * copies a template of it for each place on its chart.
 */
namespace Tidewick;

/// <summary>A species' icon on a map, backed by the colour of the area where it bites.</summary>
public sealed class FishShowMap : Component
{
    public Image fishImage;
    public Image background;
    public BlackWhiteGroup? blackWhiteGroup;
    public Fish reference;
    public Types.FishingArea areaReference;

    public void Build(Fish fish, InBattleFish? discoveredFish, Types.FishingArea area)
    {
        reference = fish;
        areaReference = area;
        fishImage.Sprite = fish.Sprite;
        // AreaColor gives null for an area outside its list, and the background then keeps the
        // colour it already has.
        background.Color = AreaColor(area) ?? background.Color;
        blackWhiteGroup.SetGrey(!fish.Know());
    }

    public static Color? AreaColor(Types.FishingArea area) => area switch
    {
        Types.FishingArea.RED => Color.Hex("#FF0000"),
        Types.FishingArea.GREEN => Color.Hex("#1DFF00"),
        Types.FishingArea.LIGHTBLUE => Color.Hex("#00FFEB"),
        Types.FishingArea.BLUE => Color.Hex("#0018FF"),
        Types.FishingArea.PURPLE => Color.Hex("#7900FF"),
        Types.FishingArea.PINK => Color.Hex("#D700FF"),
        Types.FishingArea.YELLOW => Color.Hex("#FFF000"),
        Types.FishingArea.ORANGE => Color.Hex("#FF861A"),
        Types.FishingArea.GRAY => Color.Hex("#828282"),
        _ => null,
    };
}
