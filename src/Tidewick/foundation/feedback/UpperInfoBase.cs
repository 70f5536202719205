/*
 * Build sets the text and both ends of the fade, then starts the routine that holds, fades and
 * destroys the object.
 */
namespace Tidewick;

/// <summary>One floating text, which holds for a moment and fades.</summary>
public class UpperInfoBase : Component
{
    const float HoldSeconds = 0.5f;

    public Label text;
    public float fadeSpeed = 1;
    public Color defColor;
    public Color newColor;
    public float time;

    public void Build(string txt, Color color)
    {
        text.Text = txt;
        text.Color = defColor = color;
        newColor = color.WithAlpha(0);
        StartRoutine(Fade());
    }

    IEnumerator<Wait> Fade()
    {
        yield return Wait.RealSeconds(HoldSeconds);
        while (text.Color.A > 0)
        {
            // Counting from 0, a fadeSpeed of 1 fades in one second and 2 in half a second. The
            // clamp makes alpha land on 0, which ends the loop.
            time += Clock.UnscaledDelta * fadeSpeed;
            text.Color = Color.Lerp(defColor, newColor, Maths.Clamp01(time));
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }
}
