namespace Tidewick.Scenes;

/// <summary>The orders of the canvases, from back to front.</summary>
public static class UiOrder
{
    public const int Ambience = 0, WorldTaps = 10, WorldMarkers = 20, Hud = 30, Editor = 40, Screen = 50, Battle = 60;
    public const int Dialogue = 70, Highlight = 80, Greeting = 85, Popup = 90, Effects = 100, Fade = 110, Skip = 115, Loading = 120;
    public const int Message = 130, Advert = 140, Error = 150;
}
