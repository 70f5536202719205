/*
 * Greys the images and label outlines under its object with set, and restores them from
 * index-matched backups with reset, which also runs on disable.
 */
namespace Tidewick;

/// <summary>Greys out a whole card, and gives it its colours back.</summary>
public class BlackWhiteGroup : Component
{
    public const string IgnoreTag = "IgnoreBlackWhite";

    List<Image>? imgs;
    List<Label>? ts;
    List<SpriteLook> matImgBackup = [];
    List<Color> matTextBackup = [];

    public void set()
    {
        // A non-null list means the card is already grey; collecting again would back up the grey
        // looks as the real ones.
        if (imgs != null)
            return;
        imgs = Collect<Image>();
        ts = Collect<Label>();
        matImgBackup = imgs.ConvertAll(image => image.Look);
        matTextBackup = ts.ConvertAll(text => text.OutlineColor);
        imgs.ForEach(image => image.Look = Global.instance.blackWhiteMaterial);
        // The outline keeps its own alpha, so an invisible one stays invisible.
        ts.ForEach(text => text.OutlineColor = Global.instance.blackWhiteFontMaterial.WithAlpha(text.OutlineColor.A));
    }

    public void reset()
    {
        if (imgs == null || ts == null)
            return;
        foreach (var (image, look) in imgs.Zip(matImgBackup))
            image.Look = look;
        foreach (var (text, outline) in ts.Zip(matTextBackup))
            text.OutlineColor = outline;
        // Allows the next set to collect afresh.
        imgs = null;
        ts = null;
    }

    protected override void OnDisable() => reset();

    List<T> Collect<T>() where T : Component =>
        Owner.GetAllInChildren<T>(includeInactive: true).FindAll(widget => widget.Owner.Tag != IgnoreTag);
}
