namespace Tidewick;

/// <summary>A sequence's defeat screen. The step that opened it reads the answer and closes it.</summary>
public class LoseScreenManager : Component
{
    public const string YesAnswer = "y";
    public const string NoAnswer = "n";

    public SceneObject screen;
    public string output = "";

    public static LoseScreenManager instance => Instance.Find<LoseScreenManager>(includeInactive: false);

    protected override void OnCreate() => Instance.Set(this);

    public void Show() => screen.SetActive(true);

    public void Hide() => screen.SetActive(false);

    public void Yes() => output = YesAnswer;

    public void No() => output = NoAnswer;
}
