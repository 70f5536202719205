/*
 * Holds the named colours that the builders read for tints and outlines, such as Ink for a text
 * field's caret and Wood for the handle of a scroll bar.
 */
namespace Tidewick.Scenes;

/// <summary>The colours of the art, for what is tinted or written in code.</summary>
public static class Palette
{
    /// <summary>
    /// LookOf in Ui writes this value out again for a button outline, as it does those of DeepTeal,
    /// DeepGain and DeepAlert, so a change to one of them has to be made there too.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#6B3B24");
    public static readonly Color SoftInk = Color.Hex("#8F5733");
    public static readonly Color Soot = Color.Hex("#24130C");
    public static readonly Color Paper = Color.Hex("#FFF3D9");
    public static readonly Color PaperShade = Color.Hex("#EDD2A8");
    public static readonly Color Wood = Color.Hex("#D8964F");
    public static readonly Color Navy = Color.Hex("#17335E");
    public static readonly Color Sea = Color.Hex("#2299CF");
    public static readonly Color DeepSea = Color.Hex("#1A5F8F");
    public static readonly Color Teal = Color.Hex("#2FBDB3");
    public static readonly Color DeepTeal = Color.Hex("#14525F");
    public static readonly Color Gold = Color.Hex("#FFCE3D");
    public static readonly Color Gain = Color.Hex("#6FD043");
    public static readonly Color DeepGain = Color.Hex("#22642E");
    public static readonly Color Alert = Color.Hex("#F4674F");
    public static readonly Color DeepAlert = Color.Hex("#7E2637");
    public static readonly Color Gem = Color.Hex("#FF82B4");
    /// <summary>
    /// The fourth pair is the opacity: C4 is 196 of 255, about 77 percent.
    /// </summary>
    public static readonly Color Shade = Color.Hex("#0F4074C4");
    public static readonly Color DeepShade = Color.Hex("#0E3563EB");
}
