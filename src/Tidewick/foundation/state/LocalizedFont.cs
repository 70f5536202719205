namespace Tidewick;

/// <summary>The fonts of one language.</summary>
public class LocalizedFont
{
    public Font font;
    public Font sdfFont;
    public Font sdfFontOutline;

    /// <summary>The language code, such as "en".</summary>
    public string language;
}
