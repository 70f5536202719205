using System.Text.RegularExpressions;

namespace Tidewick.Playtest;

/// <summary>
/// Finds the texts of the interface that a player could not read: too small, out of the window or off their panel, written
/// over each other, or showing a term or markup in place of words. Texts scrolled out of view are still checked for their words.
/// </summary>
public static partial class Proofreader
{
    /// <summary>In canvas units: twelve pixels in a 960 by 540 window.</summary>
    const float SmallestSize = 24;

    /// <summary>In pixels, what an edge may stray before it counts.</summary>
    const float Slack = 2;

    const float FaintestAlpha = 0.2f;

    /// <summary>A surface at least this solid hides what lies under it.</summary>
    const float OpaqueAlpha = 0.9f;

    public static IEnumerable<string> Faults()
    {
        var shown = Runtime.Slot<CanvasSystem>().Shown;
        var texts = new List<Written>();
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Graphic is Label { IsActiveAndEnabled: true, Text.Length: > 0 } label
                && shown[i].Tint.A * label.Color.A > FaintestAlpha)
            {
                var ink = InkOf(label);
                texts.Add(new Written(label, i, ink, Clipped(label, ink)));
            }
        }

        var terms = Runtime.Slot<Terms>();
        foreach (var text in texts)
        {
            if (WordFault(text.Label, terms) is { } wordFault)
                yield return Report(text.Label, wordFault);
            if (!text.IsInView || IsCovered(shown, text.Index, shown.Count, text.Seen) || IsPutAway(text))
                continue;
            if (PlaceFault(text) is { } placeFault)
                yield return Report(text.Label, placeFault);
            else if (CoverOf(shown, text) is { } cover)
                yield return Report(text.Label, $"is partly hidden under {cover.Owner.Name}");
        }

        var seen = texts.Where(text => text.IsInView && !IsCovered(shown, text.Index, shown.Count, text.Seen) && !IsPutAway(text))
            .ToList();
        for (int lower = 0; lower < seen.Count; lower++)
        {
            for (int upper = lower + 1; upper < seen.Count; upper++)
            {
                var (below, above) = (seen[lower], seen[upper]);
                var both = below.Seen.Intersect(above.Seen);
                if (both.Size.X > Slack && both.Size.Y > Slack && !IsCovered(shown, below.Index, above.Index, both)
                    && !MayOverlap(below.Label, above.Label))
                    yield return Report(above.Label, $"is written over '{Sight.PlainText(below.Label)}' in {PathOf(below.Label)}");
            }
        }
    }

    /// <summary>The size, the window and the panel.</summary>
    static string? PlaceFault(Written text)
    {
        var label = text.Label;
        float units = label.ShownSize * ScaleOf(label) / FactorAt(Display.Size);
        if (units < SmallestSize - 0.5f)
            return $"is only {units * FactorAt(new Vector2(960, 540)):0.#} px high at 960x540";
        if (!Within(text.Seen, Sight.Window))
            return text.Ink.Overlaps(Sight.Window) ? "sticks out of the window" : "is outside the window";
        if (PanelOf(label, text.Ink) is var (panel, seen) && !Within(seen, panel.Owner.Rect.WorldBox))
            return $"sticks out of its panel {panel.Owner.Name}";
        return null;
    }

    static string? WordFault(Label label, Terms terms)
    {
        var text = Sight.PlainText(label);
        if (text.Contains("{y}") || text.Contains("{item_") || text.Contains("{0}"))
            return "shows its markup";
        if (IsInDeveloperPanel(label))
            return null;
        if (terms.IsUntranslatedKey(text.Trim()))
            return "is a term that was not translated";
        foreach (Match word in Word().Matches(text))
        {
            if (terms.IsRaw(word.Value))
                return $"shows the term '{word.Value}' that was not translated";
        }
        return null;
    }

    /// <summary>The room the letters take on screen, without the leading above the first line and below the last.</summary>
    static Box InkOf(Label label)
    {
        var (local, size) = (label.Owner.Rect.LocalBox, label.PreferredSize);
        float leading = (Font.LineHeight - 1) * label.ShownSize;
        var ink = new Vector2(Math.Min(size.X, local.Size.X), Math.Max(0, Math.Min(size.Y, local.Size.Y + leading) - leading));
        var min = local.Min + (local.Size - ink) * label.Align.Anchor();
        return new Box(min, min + ink).Transformed(label.Owner.Rect.ToScreen);
    }

    /// <summary>Pixels for each canvas unit in a window of this size.</summary>
    static float FactorAt(Vector2 window) => MathF.Min(window.X / Canvas.ReferenceSize.X, window.Y / Canvas.ReferenceSize.Y);

    static float ScaleOf(Label label)
    {
        var toScreen = label.Owner.Rect.ToScreen;
        return new Vector2(toScreen.M21, toScreen.M22).Length();
    }

    /// <summary>What the lists and frames that cut the text leave of it. A view that the player drags, such as the world map,
    /// counts as such a frame: what lies outside it has been dragged away.</summary>
    static Box Clipped(Label label, Box ink)
    {
        for (var widget = label.Owner.Parent; widget is not null; widget = widget.Parent)
        {
            if (widget.TryGet<Clipper>() is { IsActiveAndEnabled: true } || widget.TryGet<ScrollView>() is { IsActiveAndEnabled: true })
                ink = ink.Intersect(widget.Rect.WorldBox);
        }
        return ink;
    }

    /// <summary>
    /// The nearest surface above the text that is drawn in nine pieces (a panel, card, button or capsule), with what of the text
    /// has to lie on it: all of it, or the list that scrolls it when the list lies on the surface.
    /// </summary>
    static (Image Panel, Box Seen)? PanelOf(Label label, Box ink)
    {
        for (var widget = label.Owner.Parent; widget is not null && widget.TryGet<Canvas>() is null; widget = widget.Parent)
        {
            if (widget.TryGet<Image>() is { IsActiveAndEnabled: true, Sprite.Slice.IsEmpty: false } panel)
                return (panel, ink);
            if (widget.TryGet<Clipper>() is { IsActiveAndEnabled: true })
                ink = widget.Rect.WorldBox;
        }
        return null;
    }

    /// <summary>
    /// A solid surface of the same screen, drawn after the text, that hides some of its letters. What lies behind the backdrop
    /// of a window opened over the screen is out of play, and may be hidden.
    /// </summary>
    static Image? CoverOf(IReadOnlyList<ShownGraphic> shown, Written text)
    {
        var screen = RootOf(text.Label.Owner);
        bool IsBackdrop(int i) => shown[i].Graphic is Image { IsActiveAndEnabled: true } veil && RootOf(veil.Owner) == screen
            && shown[i].Tint.A * veil.Color.A > FaintestAlpha && Within(Sight.Window, veil.Owner.Rect.WorldBox, slack: 0);
        if (Enumerable.Range(text.Index + 1, shown.Count - text.Index - 1).Any(IsBackdrop))
            return null;
        for (int i = text.Index + 1; i < shown.Count; i++)
        {
            if (shown[i].Graphic is not Image { IsActiveAndEnabled: true } image || !IsSolid(image)
                || shown[i].Tint.A * image.Color.A < OpaqueAlpha || RootOf(image.Owner) != screen
                || text.Label.Owner.IsChildOf(image.Owner) || IsPulsing(image))
                continue;
            var hidden = text.Seen.Intersect(image.Owner.Rect.WorldBox.Intersect(shown[i].Clip));
            if (hidden.Size.X > Slack && hidden.Size.Y > Slack)
                return image;
        }
        return null;
    }

    /// <summary>The tutorial swells the control it points at by a quarter, over whatever stands beside it, for a moment.</summary>
    static bool IsPulsing(Image image) => image.Owner.GetInParent<ImportantAnimation>().Exists();

    /// <summary>The outermost canvas above a widget: one screen, which may well lie over another.</summary>
    static SceneObject? RootOf(SceneObject widget)
    {
        SceneObject? root = null;
        for (SceneObject? above = widget; above is not null; above = above.Parent)
        {
            if (above.TryGet<Canvas>() is not null)
                root = above;
        }
        return root;
    }

    /// <summary>A text out of the window on a panel that is out of it too, as the island editor's palette is during a drag.</summary>
    static bool IsPutAway(Written text) =>
        !text.Seen.Overlaps(Sight.Window) && PanelOf(text.Label, text.Ink) is var (panel, _)
        && !panel.Owner.Rect.WorldBox.Overlaps(Sight.Window);

    /// <summary>Whether a solid surface drawn between two places in the draw list hides all of a box.</summary>
    static bool IsCovered(IReadOnlyList<ShownGraphic> shown, int after, int before, Box box)
    {
        for (int i = after + 1; i < before; i++)
        {
            var entry = shown[i];
            if (entry.Graphic is Image { IsActiveAndEnabled: true } image && IsSolid(image)
                && entry.Tint.A * image.Color.A >= OpaqueAlpha
                && Within(box, image.Owner.Rect.WorldBox.Intersect(entry.Clip), slack: 0))
                return true;
        }
        return false;
    }

    static bool IsSolid(Image image) => image.Sprite is null || image.Sprite == Sprite.White || !image.Sprite.Slice.IsEmpty;

    /// <summary>The tester's panel lists the world's flags by the names they are stored under.</summary>
    static bool IsInDeveloperPanel(Label label)
    {
        for (var widget = label.Owner.Parent; widget is not null; widget = widget.Parent)
        {
            if (widget.Name == "DeveloperPanel")
                return true;
        }
        return false;
    }

    /// <summary>The one place where texts are meant to lie on each other: the count on a badge, over the button it marks.</summary>
    static bool MayOverlap(Label below, Label above) =>
        IsBadgeCount(above) || IsBadgeCount(below);

    static bool IsBadgeCount(Label label) => label.Owner.Parent?.TryGet<Image>() is { Sprite.Name: "badge" };

    static bool Within(Box inner, Box outer, float slack = Slack) =>
        inner.Min.X >= outer.Min.X - slack && inner.Min.Y >= outer.Min.Y - slack
        && inner.Max.X <= outer.Max.X + slack && inner.Max.Y <= outer.Max.Y + slack;

    static string Report(Label label, string fault) => $"'{Sight.PlainText(label)}' in {PathOf(label)} {fault}";

    static string PathOf(Label label) =>
        string.Join("/", new[] { label.Owner.Parent?.Parent?.Name, label.Owner.Parent?.Name, label.Owner.Name }.OfType<string>());

    [GeneratedRegex(@"[\p{L}\p{N}_/\-]+")]
    private static partial Regex Word();

    /// <param name="Seen">What the lists and frames round the text leave of its <paramref name="Ink"/>.</param>
    readonly record struct Written(Label Label, int Index, Box Ink, Box Seen)
    {
        /// <summary>False for a text scrolled out of its list.</summary>
        public bool IsInView => Seen.Size is { X: > 0, Y: > 0 };
    }

    /// <summary>The keys of the translation table and the words its texts use in the current language.</summary>
    sealed partial class Terms
    {
        string language = "";
        HashSet<string> keys = [];
        HashSet<string> words = [];
        HashSet<string> texts = [];

        /// <summary>A whole text that is a key whose translation reads otherwise, and that no other term translates to.</summary>
        public bool IsUntranslatedKey(string text)
        {
            Refresh();
            return keys.Contains(Localisation.Bare(text)) && Localisation.Translate(text) != text && !texts.Contains(text);
        }

        /// <summary>
        /// A word written as a term (words joined by "_", or a category and a key), or a key in small letters that no text of the
        /// language uses and that translates otherwise, such as "lv" for "Lv.". A capital word inside a longer text is taken for
        /// a name, as the islands of other players have.
        /// </summary>
        public bool IsRaw(string word)
        {
            if (Looks().IsMatch(word))
                return true;
            Refresh();
            return word == word.ToLowerInvariant() && keys.Contains(word) && Localisation.Translate(word) != word
                && !words.Contains(word);
        }

        void Refresh()
        {
            if (language == Localisation.Language && keys.Count > 0)
                return;
            language = Localisation.Language;
            keys = [.. Localisation.Terms];
            texts = [.. keys.Select(Localisation.Translate)];
            words = [.. texts.SelectMany(text => Word().Matches(text).Select(match => match.Value))];
        }

        [GeneratedRegex(@"^[a-z]+(_[a-z0-9]+)+$|^(Default|Dialogue|QuestLog|Tutorial|Item|Barco|Vara|Tool|Skin|Fish|Skill)/")]
        private static partial Regex Looks();
    }
}
