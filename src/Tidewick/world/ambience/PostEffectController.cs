namespace Tidewick;

/// <summary>The burst over the whole screen that announces a fish of the top level. It switches itself off once faded.</summary>
public sealed class PostEffectController : Component
{
    const int CameraDepth = -10;

    public Camera postEffectCamera;
    public Image postEffectImage;
    public Particles particle;

    /// <summary>The template of the arrow with which cinematics point at things.</summary>
    public SceneObject importantArrow;
    [NotCopied] public RenderTexture? renderTexture;

    public static PostEffectController instance => Instance.Find<PostEffectController>(includeInactive: true);

    public void Show()
    {
        Owner.SetActive(true);
        particle.Play();
        renderTexture?.Release();
        renderTexture = new RenderTexture(Display.Width / 2, Display.Height / 2);
        postEffectCamera.Target = renderTexture;
        postEffectCamera.Depth = CameraDepth;
        postEffectImage.Sprite = renderTexture;
        postEffectImage.Owner.SetActive(true);
        postEffectCamera.Render();
    }

    public void NotShow() => postEffectImage.Owner.SetActive(false);

    protected override void OnCreate() => Instance.Set(this);

    protected override void OnUpdate()
    {
        if (postEffectImage.Color.A == 0)
            Owner.SetActive(false);
    }
}
