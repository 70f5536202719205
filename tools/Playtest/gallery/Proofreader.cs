using System.Text.RegularExpressions;

namespace Tidewick.Playtest;

/// <summary>Finds the texts of the interface that a player could not read, also those scrolled out of view.</summary>
public static partial class Proofreader
{
    /// <summary>In canvas units: ten pixels in a 960 by 540 window.</summary>
    const float SmallestSize = 20;

    public static IEnumerable<string> Faults() =>
        from shown in Runtime.Slot<CanvasSystem>().Shown
        let label = shown.Graphic as Label
        where label is { IsActiveAndEnabled: true, Text.Length: > 0 } && shown.Tint.A > 0
        let fault = FaultOf(label)
        where fault is not null
        select $"'{Sight.PlainText(label)}' in {label.Owner.Parent?.Name}/{label.Owner.Name} {fault}";

    static string? FaultOf(Label label)
    {
        var (text, box) = (Sight.PlainText(label), label.Owner.Rect.WorldBox);
        bool slides = label.Owner.GetInParent<Clipper>().Exists() || label.Owner.GetInParent<ScrollView>().Exists();
        if (label.ShownSize < SmallestSize)
            return $"is only {label.ShownSize:0} units high";
        if (!slides && Sight.Window.Contains(box.Center) && !FitsWindow(label, box))
            return "sticks out of the window";
        if (RawTerm().IsMatch(text))
            return "is a term that was not translated";
        if (text.Contains("{y}") || text.Contains("{item_"))
            return "shows its markup";
        return null;
    }

    static bool FitsWindow(Label label, Box box)
    {
        var written = Box.Around(box.Center, Vector2.Min(box.Size, label.PreferredSize * label.Owner.WorldScale.XY()));
        return Sight.Window.Contains(written.Min) && Sight.Window.Contains(written.Max);
    }

    [GeneratedRegex(@"^(\w+/)?[a-z]+(_[a-z0-9]+)+$|\b(Item|Default)/")]
    private static partial Regex RawTerm();
}
