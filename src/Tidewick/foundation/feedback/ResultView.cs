namespace Tidewick;

/// <summary>A number of the fishing battle, which flies to the marker and moves the tug when it lands.</summary>
public class ResultView : Component
{
    public Label dmgText;
    public SceneObject thisRect;
    public SceneObject? target;
    public Vector3 defaultPos;
    public bool startEffect;
    public int damageReference;
    public float time;

    public void Build(int value, SceneObject t, Color color)
    {
        dmgText.Text = value.ToString();
        dmgText.Color = color;
        damageReference = value;
        target = t;
        defaultPos = thisRect.Position;
    }

    /// <summary>Raised by the number's own animation.</summary>
    public void StartEffect() => startEffect = true;

    protected override void OnUpdate()
    {
        if (!startEffect || !target.Exists())
            return;
        time += 2 * Clock.UnscaledDelta;
        thisRect.Position = Maths.Lerp(defaultPos, target.Position, MathF.Pow(time, 6));
        if (Vector3.Distance(thisRect.Position, target.Position) >= 1)
            return;
        FishCatchManager.instance.battleValue.addValue(damageReference);
        Owner.Destroy();
    }
}
