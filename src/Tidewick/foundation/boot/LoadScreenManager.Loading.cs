/*
 * Carries out one change of scene as a routine that LoadScene starts. LoadYourAsyncScene resets
 * the shared state, lets the first load settle which save to play, picks the map, loads it, wakes
 * what was held back and closes the screen. The order matters, since the map is read from the
 * chosen save and objects are woken only once their scene is in. The steps only set barGoal and
 * waited, and OnUpdate eases the visible bar towards them.
 */
namespace Tidewick;

public partial class LoadScreenManager
{
    /// <summary>
    /// Waited twice in WakeGame and twice in WakeScene, which adds about 1.2 seconds to the first
    /// load and 0.6 to later ones.
    /// </summary>
    const float StageSeconds = 0.3f;

    /// <summary>The bar's share once the scene is in; waking the game and the map takes the rest.</summary>
    const float LoadedShare = 0.7f;
    const float MusicFadeSeconds = 4;
    const string FirstBoat = "WoodBoat";

    IEnumerator<Wait> LoadYourAsyncScene(string scene)
    {
        PreloadAdverts();
        BeginLoad();
        // OnUpdate creeps the goal towards 0.3 meanwhile: after the boot's 3 seconds it stands
        // near 0.3 * (1 - e^-1.5), or 0.23.
        yield return Wait.Seconds(loadTime);

        if (firstLoad)
        {
            // Has to finish before ChooseScene, because a cloud save taken over here can bring
            // another "current_map" with it.
            if (!SecurePrefs.IsAway)
                yield return Wait.For(StartUp());
            Global.instance.ManualLoad();
            ConfigScreenManager.ApplySavedMusicVolume();
        }
        // Replaces the argument itself, so that the music, the load and the waking all go by the
        // chosen map and not the requested one.
        scene = ChooseScene(scene);

        if (scene != "" && BGMManager.instance.Exists())
        {
            BGMManager.instance.PlayMapMusic(scene, MusicFadeSeconds);
            yield return Wait.RealSeconds(1);
        }
        yield return Wait.For(OpenScene(scene));
        if (firstLoad)
            yield return Wait.For(WakeGame());
        yield return Wait.For(WakeScene(scene));

        EndLoad(scene);
        yield return Wait.Frame;
        RefreshAfterLoad(scene);
    }

    void PreloadAdverts()
    {
        var adverts = AdsManager.instance;
        if (!adverts.Exists())
            return;
        if (!Global.instance.removeAds)
        {
            adverts.LoadInteresticial();
            if (!adverts.counting)
                StartRoutine(adverts.CanWatchInterestial());
        }
        // Stands outside the check above, so rewarded adverts are loaded even when removeAds is
        // set.
        adverts.LoadReward();
    }

    void BeginLoad()
    {
        Clock.Scale = 1;
        // Emptied before the scene loads, so that WakeScene wakes only what was listed during this
        // load.
        objectToEnable.Clear();
        Global.instance.isInLoadScreen = true;
        ShowWaiting();
        if (DropSpawnManager.instance.Exists())
            DropSpawnManager.instance.ClearDrops();
    }

    /// <summary>
    /// A visit wins over everything, then the saved map on the first load, then the request. On
    /// later loads the saved name is left empty, so the request is returned.
    /// </summary>
    string ChooseScene(string requested)
    {
        if (Visiting.IsVisiting)
            return SceneNames.MyIsland;

        // A save forced during the very first load records "Load", which would boot into itself for ever.
        var saved = firstLoad ? SecurePrefs.getString("current_map") : "";
        if (saved == "" || SceneNames.IsBoot(saved))
            return requested;

        // A map that an update took away would otherwise end every start on the error screen.
        if (Maps.instance.Exists() && Maps.instance.GetMapSettings(saved) is null)
        {
            Log.Warning($"Left out of \"current_map\": there is no map \"{saved}\".");
            return requested;
        }
        return saved;
    }

    IEnumerator<Wait> OpenScene(string scene)
    {
        var load = Stage.Load(scene);
        if (load == null)
            DumpManager.Report($"ERROR: Cant find level with name: {scene} | LoadScreenManager at LoadYourAsyncScene().");
        // Stops the timed creep in OnUpdate, so that from here the goal follows the real progress.
        waited = -1;
        while (load is { IsDone: false })
        {
            // Spreads the load over the bar from 0.3 to 0.7: a progress of 0.5 aims at 0.3 + 0.4 *
            // 0.5 = 0.5.
            AimBar(WaitingShare + (LoadedShare - WaitingShare) * load.Progress);
            SetStatus("loading_2", "loading_social1", withFigure: true);
            yield return Wait.Frame;
        }
        AimBar(LoadedShare);
        if (scene != SceneNames.MyIsland && WaterBake.instance.Exists())
            WaterBake.instance.BakeColliders();
        yield return Wait.Frame;
        if (Camera.Main.Exists())
            Camera.Main.Background = Color.Black;
    }

    IEnumerator<Wait> WakeGame()
    {
        AimBar(0.75f);
        SetStatus("loading_3", "loading_social2");
        yield return Wait.Seconds(StageSeconds);

        ActiveDependences();
        // The player outlives later scene changes, so this must run on the first load only, or a
        // second one would appear.
        Stage.Copy(Global.instance.player, Vector3.Zero, Quaternion.Identity).KeepAcrossLoads();
        AimBar(0.8f);
        SetStatus("loading_4", "loading_social3");
        yield return Wait.Seconds(StageSeconds);
    }

    IEnumerator<Wait> WakeScene(string scene)
    {
        if (MapTravelManager.instance.Exists())
            MapTravelManager.instance.Hide();
        if (MsgManager.instance.Exists())
            MsgManager.instance.HideTotal();
        SetActive(dependences.Take(1), true);
        ActiveSecondDependences();
        AimBar(0.85f);
        SetStatus("loading_4", "loading_social3");
        yield return Wait.Seconds(StageSeconds);

        // With no name left here, a loading screen that starts later falls back to the island in
        // OnStart.
        Global.instance.levelToLoad = "";
        Global.instance.isInLoadScreen = false;
        AimBar(0.95f);
        SetStatus("loading_5", "loading_social5");
        // The bar's goal rests at 0.95 until the island reports that it has loaded. The wait also
        // ends when there is no island object, so a missing one cannot hold the screen.
        if (scene == SceneNames.MyIsland)
            yield return Wait.While(() => MyIsland.instance.Exists() && !MyIsland.instance.loadedIsland);
        yield return Wait.Seconds(StageSeconds);
    }

    void EndLoad(string scene)
    {
        (Bar, barGoal) = (1, 1);
        // While this is set, OnUpdate forgets the stored bar and the next Show begins from an
        // empty one.
        animator.SetBool("End", true);
        ReadyBoat();
        ReadyJoystick();
        if (firstLoad)
        {
            // The catalogue was still asleep when the entitlements were read.
            Global.instance.GrantMissingMasterKey();
        }

        // Every map rebuilds the log from the save, without its countdowns.
        if (QuestLogManager.instance.Exists())
            QuestLogManager.instance.InitSpecialActions();
        // Cleared only after the last step that asks for it. From now on LoadScene may save before
        // it leaves a map.
        firstLoad = false;
        Maps.instance.currentMap = scene;
        if (Returning.IsReturning)
            FinishReturn();
        if (ItemSpawnManager.instance.Exists())
            ItemSpawnManager.instance.load();

        // What the last map showed is painted anew if it is seen again, rather than kept through every map after it.
        Graphics.ReleaseUnused();
        App.ReleaseUnusedMemory();
    }

    static void ReadyBoat()
    {
        if (Ship.instance.Exists())
            Ship.instance.Start();
        // A tutorial record that is missing fails the pattern and counts as not over, so no boat
        // is set out yet.
        var tutorialOver = Global.instance.disableTutorial || WorldChange.instance.GetWorldChange("Tutorial") is { state: true };
        if (tutorialOver && Ships.instance.ships[0] is { hasShip: false })
            Ships.instance.GetShip(FirstBoat)!.SetBoat(false);
    }

    static void ReadyJoystick()
    {
        var joystick = InputJoystick.instance;
        if (!joystick.Exists())
            return;
        joystick.DisableLandingButton();
        if (Global.instance.moveType == Types.MoveType.TOUCH)
            joystick.DisableJoystick();
    }

    static void FinishReturn()
    {
        AdsManager.instance.CallAfter(1, AdsManager.instance.ManualStart);
        Returning.instance.Owner.Destroy();
    }

    static void RefreshAfterLoad(string scene)
    {
        QuestLogManager.instance.UpdateNpcsQuestIcon(0);
        MinimapCamera.instance.ForceUpdate();
        if (scene == SceneNames.MyIsland)
            MyShipScreen.instance.CallAfter(0, MyShipScreen.instance.CloseWithFade);
    }
}
