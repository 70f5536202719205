namespace Tidewick;

public sealed partial class TimeSystem
{
    /// <summary>Where the HUD's strip of sky stands at midnight, and how far it slides in a day.</summary>
    public const float StripStart = -41.26491f;
    public const float StripTravel = 304.99997f;

    const int LightResolutionDivisor = 6;
    const int LightCameraDepth = -10;

    public Label timeText;
    public SceneObject moveArea;
    public Camera lightCamera;
    public LightOverlay lightMaterial;
    public SpriteRenderer dayNightMesh;

    /// <summary>The light through the day, from midnight to midnight. Its alpha is the degree of night.</summary>
    public Gradient timeColor;
    public List<DayNightSpriteTranstition> dayNightSpriteTranstitions = [];
    public int transitionIndex;

    public Color Light => timeColor.Evaluate(time / DayLength);

    protected override void OnLateUpdate()
    {
        if (!Camera.Main.Exists())
            return;

        var size = Camera.Main.Size;
        lightCamera.Size = size;
        dayNightMesh.Owner.LocalScale = new Vector3(2 * size * Display.Width / Display.Height, 2 * size, 1);
    }

    protected override void OnPhysicsStep()
    {
        timeText.Text = (int)MathF.Round(time, MidpointRounding.AwayFromZero) + (IsAm() ? "am" : "pm");
        moveArea.LocalPosition = new Vector3(StripStart - StripTravel * Maths.Clamp01(time / DayLength), 0, 0);
    }

    void SetUpLight()
    {
        lightCamera.Owner.SetActive(true);
        dayNightMesh.Owner.SetActive(true);
        var texture = new RenderTexture(Display.Width / LightResolutionDivisor, Display.Height / LightResolutionDivisor);
        lightCamera.Target = texture;
        lightCamera.Depth = LightCameraDepth;
        lightMaterial.Show(texture);
    }

    void TintWorld()
    {
        if (dayNightSpriteTranstitions.Count > 0)
        {
            transitionIndex = (transitionIndex + 1) % dayNightSpriteTranstitions.Count;
            var pair = dayNightSpriteTranstitions[transitionIndex];
            if (pair.Exists())
                pair.SetTimeColor();
        }

        lightMaterial.Tint(Light);
    }
}
