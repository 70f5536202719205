namespace Tidewick.Playtest;

public sealed partial class Playthrough
{
    /// <summary>A level at which every map is open.</summary>
    public const int LateLevel = 25;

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

    /// <summary>A rich player of a high level who holds something of everything, and has all the quests still to do.</summary>
    public static Playthrough LateGame(PlayOptions options) => Begin(options, play =>
    {
        play.UntilLoaded();
        play.SkipOpening();
        play.ReachLevel(LateLevel);
        Player.instance.SetMoney(500_000);
        Player.instance.AddCoin(2_000, false);
        Items.instance.items.ForEach(item => item.addGlobal(item.type == ItemType.QUEST_ITEM ? 1 : 5, showNoticeList: false));
        Fishs.instance.fishs.ForEach(fish => play.GiveFish(fish.name));
        Rods.instance.rods.ForEach(rod => rod.available = true);
        Rods.EquipStrongestRod();
        play.Restart();
        play.CloseCalendar();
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
        CloseWelcome();
        Wait(1);
    }

    /// <summary>Taps the welcome banner away, as a player would, when a sign-in has put it up.</summary>
    public void CloseWelcome()
    {
        Runtime.Enter();
        if (!Sees("WelcomeBanner"))
            return;
        Tap("CloseWelcome");
        UntilGone("WelcomeBanner");
    }
}
