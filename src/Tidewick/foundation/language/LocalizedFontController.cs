namespace Tidewick;

/// <summary>Gives the label on its object the current language's font each time it is enabled.</summary>
public class LocalizedFontController : Component, IReadiedAhead
{
    public void ReadyAhead() => OnEnable();

    protected override void OnEnable()
    {
        var game = Global.instance;
        if (!game.Exists() || Owner.TryGet<Label>() is not { } label)
            return;
        if (label.Font is { } current && current.Name.Contains("Outline"))
            label.Font = game.sdfFontOutline;
        else
            label.Font = Owner.GetInParent<WorldCanvas>().Exists() ? game.sdfFont : game.font;
    }
}
