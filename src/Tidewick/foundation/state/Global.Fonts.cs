/*
 * Looks up the fonts of the current language in a dictionary, which is filled from the array when
 * a language is missing.
 */
namespace Tidewick;

public partial class Global
{
    public LocalizedFont[] localizedFonts = [];
    [NotCopied] public Dictionary<string, LocalizedFont> localizedFontsDic = [];

    public Font font => CurrentFonts.font;

    public Font sdfFont => CurrentFonts.sdfFont;

    public Font sdfFontOutline => CurrentFonts.sdfFontOutline;

    LocalizedFont CurrentFonts
    {
        get
        {
            if (!localizedFontsDic.ContainsKey(Localization.currentLang))
                IndexFonts();
            return localizedFontsDic[Localization.currentLang];
        }
    }

    void IndexFonts()
    {
        // TryAdd keeps the first entry of a duplicated language and makes indexing again harmless.
        foreach (var fonts in localizedFonts)
            localizedFontsDic.TryAdd(fonts.language, fonts);
    }
}
