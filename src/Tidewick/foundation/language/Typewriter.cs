/*
 * DoTypeWriteEffectt takes the label's text as curText, empties the label and starts Reveal, which
 * feeds one character at a time to Type. Type is a small state machine that turns the markers into
 * colour tags as they pass. ForceFinish shows the whole text at once, whether the routine has
 * reached the end or a caller cuts it short.
 */
namespace Tidewick;

/// <summary>Reveals the label on its object letter by letter, highlighting what stands between "{y}" and "{/y}".</summary>
public class Typewriter : Component
{
    public const string HighlightStart = "<color=yellow>";
    public const string HighlightEnd = "</color>";

    const float OpeningPause = 0.7f;

    public Label text;
    public string curText = "";
    public bool typeWriterFinished = true;
    public int index;

    Marker marker;
    Routine? reveal;

    enum Marker { Outside, Opening, Inside, Closing }

    public static string Highlighted(string marked) => marked.Replace("{y}", HighlightStart).Replace("{/y}", HighlightEnd);

    /// <summary>Starts revealing whatever the label holds now.</summary>
    public void DoTypeWriteEffectt()
    {
        typeWriterFinished = false;
        // The argument is read before Restart empties the label, so the present text survives as
        // curText.
        Restart(text.Text);
        reveal = StartRoutine(Reveal());
    }

    public void ForceFinish()
    {
        // Replaces the partly typed label with the full text. A routine still waiting sees
        // typeWriterFinished and stops.
        text.Text = curText = Highlighted(curText);
        typeWriterFinished = true;
        marker = Marker.Outside;
    }

    protected override void OnCreate() => text = Owner.Get<Label>();

    protected override void OnDisable() => Restart("");

    protected override void OnUpdate()
    {
        if (!text.Exists())
            Owner.Destroy();
    }

    static bool IsRewardShown() => RewardManager.instance.Exists() && RewardManager.instance.screen.ActiveSelf;

    void Restart(string fullText)
    {
        // The old routine has to stop first, or it would go on typing into the new text through
        // the shared index.
        StopRoutine(reveal);
        curText = fullText;
        text.Text = "";
        index = 0;
        marker = Marker.Outside;
    }

    IEnumerator<Wait> Reveal()
    {
        yield return Wait.RealSeconds(OpeningPause);
        while (index < curText.Length)
        {
            yield return Wait.While(IsRewardShown);
            if (Global.instance.typewriterSpeed > 0)
                yield return Wait.RealSeconds(Global.instance.typewriterSpeed);
            // Checked after the waits, since ForceFinish may have been called during them and
            // another letter would be added to a complete text.
            if (typeWriterFinished)
                yield break;
            Type(curText[index++]);
            yield return Wait.Frame;
        }
        ForceFinish();
    }

    /// <summary>
    /// For "a{y}b{/y}c", "a" is appended, "{y}" adds an empty pair of tags, "b" goes in before the
    /// end tag, "{/y}" adds nothing, and "c" follows the tag. The end tag is thus present from the
    /// start, so the label never shows an unclosed colour.
    /// </summary>
    void Type(char letter) => (marker, text.Text) = (marker, letter) switch
    {
        (Marker.Outside, '{') => (Marker.Opening, text.Text),
        (Marker.Outside, _) => (marker, text.Text + letter),
        (Marker.Opening, '}') => (Marker.Inside, text.Text + HighlightStart + HighlightEnd),
        (Marker.Inside, '{') => (Marker.Closing, text.Text),
        (Marker.Inside, _) => (marker, text.Text[..^HighlightEnd.Length] + letter + HighlightEnd),
        (Marker.Closing, '}') => (Marker.Outside, text.Text),
        _ => (marker, text.Text),
    };
}
