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

    (int Hour, string Language)? shownHour;

    static (int Width, int Height) LightResolution => (Display.Width / LightResolutionDivisor, Display.Height / LightResolutionDivisor);

    protected override void OnLateUpdate()
    {
        if (!Camera.Main.Exists())
            return;

        if (lightCamera.Target is { } texture && (texture.Width, texture.Height) != LightResolution)
            MakeLightTexture();

        var size = Camera.Main.Size;
        lightCamera.Size = size;
        dayNightMesh.Owner.LocalScale = new Vector3(2 * size * Display.Width / Display.Height, 2 * size, 1);
    }

    /// <summary>Runs at every physics step, so the hour is only written out when it changes.</summary>
    protected override void OnPhysicsStep()
    {
        var shown = ((int)MathF.Round(time, MidpointRounding.AwayFromZero), Localization.currentLang);
        if (shown != shownHour)
            (timeText.Text, shownHour) = (ClockLabel(shown.Item1, shown.Item2), shown);
        moveArea.LocalPosition = new Vector3(StripStart - StripTravel * Maths.Clamp01(time / DayLength), 0, 0);
    }

    /// <summary>English players read a twelve-hour clock, Portuguese ones a twenty-four-hour one.</summary>
    public static string ClockLabel(int hour, string language)
    {
        hour %= (int)DayLength;
        if (language == "pt")
            return $"{hour}h";
        var twelve = hour % 12 == 0 ? 12 : hour % 12;
        return twelve + (hour < Noon ? "am" : "pm");
    }

    void SetUpLight()
    {
        lightCamera.Owner.SetActive(true);
        dayNightMesh.Owner.SetActive(true);
        lightCamera.Depth = LightCameraDepth;
        MakeLightTexture();
    }

    /// <summary>The texture must keep the window's shape, or the glows slide off their lamps.</summary>
    void MakeLightTexture()
    {
        var texture = new RenderTexture(LightResolution.Width, LightResolution.Height);
        lightCamera.Target?.Release();
        lightCamera.Target = texture;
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
