namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    const float LoadPatience = 60;

    /// <summary>A first start, played up to the moment when the island has loaded.</summary>
    public static Playthrough NewGame(int seed = 1) => NewGame(new PlayOptions { Seed = seed });

    public static Playthrough NewGame(PlayOptions options) => Begin(options, play => play.UntilLoaded());

    /// <summary>A new game in which the tutorial has been skipped and every opening screen closed.</summary>
    public static Playthrough AfterTutorial(int seed = 1) => AfterTutorial(new PlayOptions { Seed = seed });

    public static Playthrough AfterTutorial(PlayOptions options) => Begin(options, play =>
    {
        play.UntilLoaded();
        play.SkipOpening();
    });

    /// <summary>Waits until a map is on screen and the fade that ends its load has lifted.</summary>
    public void UntilLoaded()
    {
        Until(() => !SceneNames.IsBoot(Stage.SceneName) && Player.instance.Exists() && !LoadScreenManager.instance.screen.ActiveSelf,
            "the map to load", LoadPatience);
        Wait(1);
    }

    static Playthrough Begin(PlayOptions options, Action<Playthrough> opening)
    {
        var play = new Playthrough(options);
        try
        {
            opening(play);
            return play;
        }
        catch
        {
            play.Dispose();
            throw;
        }
    }

    void SkipOpening()
    {
        ChooseCharacter();
        SkipTutorial();
        CloseCalendar();
        UntilGone("WelcomeBanner");
        Wait(1);
    }
}
