/*
 * Animate starts a flight when it has both a starting object and a text to fly, and otherwise goes
 * straight to the pulse. OnUpdate drives both stages: Fly moves the text by the clock t and calls
 * StartPulse on landing, then the pulse runs by its own clock hit_t. OnEnable puts both back to
 * rest.
 */
namespace Tidewick;

/// <summary>Flies a text to a counter while it fades, then pulses the counter green or red.</summary>
public class ValueChangeAnim : Component
{
    public SceneObject? endPos;
    public Animator? anim;

    /// <summary>The text that pulses.</summary>
    public Label? animText;

    /// <summary>The text that flies.</summary>
    public Label? text;

    public float startDelay = 1;
    public float duration = 2;
    public float animDuration = 2;
    public bool positiveChar = true;
    public bool moneyFormat;
    public Color positiveColor = new(0, 1, 0);
    public Color negativeColor = new(1, 0, 0);
    public float animScale = 2;

    Color startColor;
    Vector3 startScale;
    Vector3 startPos;
    float t;
    float hit_t;
    float value;
    bool hit;

    /// <summary>
    /// Zero takes the negative colour here, although StartPulse plays "Idle" for it.
    /// </summary>
    Color SignColor => value > 0 ? positiveColor : negativeColor;

    /// <summary>True while the flying text is shown.</summary>
    public bool isEnd() => text.Exists() && text.Owner.ActiveSelf;

    public void Animate(float value, SceneObject? t = null)
    {
        this.value = value;
        if (!t.Exists() || !text.Exists())
        {
            StartPulse();
            return;
        }
        var isWidget = t.GetInParent<Canvas>(includeInactive: true).Exists();
        // A widget's position is used as it stands, while an object in the world is first
        // projected to the screen, where the text flies.
        startPos = isWidget ? t.Position : Camera.Main.WorldToScreen(t.Position);
        text.Owner.SetActive(true);
        text.Owner.Position = startPos;
        text.Color = SignColor;
        hit = false;
        // Starting below zero makes the delay: Fly clamps negative time to 0, so the text waits at
        // its start, fully opaque.
        this.t = -startDelay;
    }

    protected override void OnEnable()
    {
        if (text.Exists())
            text.Owner.SetActive(false);
        if (!animText.Exists())
            return;
        // The resting look is captured once. Reading it again on a later enable could take a
        // half-finished pulse for the normal size and colour.
        if (startScale == Vector3.Zero)
        {
            startScale = animText.Owner.LocalScale;
            startColor = animText.Color;
        }
        ShowPulse(animText, strength: 0);
        hit = false;
    }

    protected override void OnUpdate()
    {
        if (isEnd())
            Fly(text!);
        if (!hit || !animText.Exists())
            return;
        hit_t += Clock.UnscaledDelta;
        var progress = Maths.Clamp01(hit_t / animDuration);
        // The strength rises to 1 and falls back: progress 0.25 gives 0.5, 0.5 gives 1, and 1
        // gives 0, so the label ends at rest.
        ShowPulse(animText, Maths.PingPong(2 * progress, 1));
        hit = progress < 1;
    }

    void Fly(Label flying)
    {
        t += Clock.UnscaledDelta;
        // Cubing makes a slow start and a fast finish: halfway through the time, the text has
        // covered only 0.125 of the way.
        var progress = MathF.Pow(Maths.Clamp01(t / duration), 3);
        if (t > duration)
        {
            flying.Owner.SetActive(false);
            StartPulse();
        }
        if (endPos.Exists())
            flying.Owner.Position = Maths.Lerp(startPos, endPos.Position, progress);
        flying.Color = flying.Color.WithAlpha(1 - progress);
    }

    void StartPulse()
    {
        if (anim.Exists())
            anim.Play(value > 0 ? "Good" : value < 0 ? "Bad" : "Idle");
        hit = true;
        hit_t = 0;
    }

    void ShowPulse(Label pulsing, float strength)
    {
        pulsing.Color = Color.Lerp(startColor, SignColor, strength);
        pulsing.Owner.LocalScale = Maths.Lerp(startScale, startScale * animScale, strength);
    }
}
