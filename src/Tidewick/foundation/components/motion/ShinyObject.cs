namespace Tidewick;

/// <summary>A flash laid over a sprite, which fades and then switches itself off.</summary>
public class ShinyObject : Component
{
    public SpriteRenderer thisRenderer;

    bool flashing;
    float speed;
    float time;

    public void Shiny(float sp2)
    {
        flashing = true;
        speed = sp2;
        time = 0;
    }

    protected override void OnUpdate()
    {
        if (!flashing)
            return;
        time += Clock.Delta * speed;
        thisRenderer.Color = thisRenderer.Color.WithAlpha(Maths.Clamp01(1 - time));
        if (time <= 1)
            return;
        flashing = false;
        Owner.SetActive(false);
    }
}
