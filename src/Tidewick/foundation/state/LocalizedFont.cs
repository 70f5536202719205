namespace Tidewick;

/// <summary>The fonts of one language.</summary>
public class LocalizedFont
{
    public required Font font;
    public required Font sdfFont;
    public required Font sdfFontOutline;

    /// <summary>The language code, such as "en".</summary>
    public required string language;
}
