/*
 * Follows the avatar from the world map to another island, into the house and through a change of
 * weather. The map test moves step by step from locked places to a refused and then a paid
 * journey, and each part relies on the energy, quest state and open panel left by the one before.
 * The other tests start afresh and compare camera, clock, sounds and weather before and after an
 * action.
 */
namespace Tidewick.Tests;

public class TravelJourneys
{
    static Player Avatar => Player.instance;

    [Fact]
    public void The_world_map_explains_its_locks_and_a_journey_outlasts_a_restart()
    {
        using var play = Playthrough.AfterTutorial();
        play.ReachLevel(3);
        play.OpenPastAdvert("Map", "my-island");
        play.Tap("uncharted");
        play.DismissNotice("this fog");
        play.Tap("virovedad");
        play.DismissNotice("level 11 and an angler's card of rank D");
        play.Tap("my-island");
        play.See("Travel to MY ISLAND?");
        Assert.False(play.CanTap("SetSail"));
        play.Press(Key.Escape, 0.5f);
        play.Press(Key.Escape, 0.5f);
        // Two presses of the back key must leave the map altogether, with time running and the
        // camera drawing its normal layers again.
        Assert.Equal((1, MainCamera.instance.normalMask), (Clock.Scale, Camera.Main.CullingMask));

        play.OpenPastAdvert("Map", "my-island");
        play.Tap("south-paradise");
        play.Wait(1);
        var (pin, view) = (MapTravelManager.instance.GetMapInfo(Types.Maps.SOUTH_PARADISE).Owner, MapTravelManager.instance.scrollRect.Owner);
        Assert.True(Vector2.Distance(pin.Rect.WorldBox.Center, view.Rect.WorldBox.Center) < 2, "the pin is in the middle");
        // No NPC of that island is loaded yet, so the quest total on the panel has to come from
        // the ones known abroad.
        Assert.Empty(NPCs.instance.GetNpcs(Types.Maps.SOUTH_PARADISE));
        play.See("Quests completed: 0/");
        Assert.False(play.Sees("Quests completed: 0/0"));
        var cost = MapTravelMsgManager.instance.GetReference().travelCost;
        play.See($"Cost: {cost} energy");

        var quest = NPCs.instance.Abroad(Types.Maps.SOUTH_PARADISE).SelectMany(npc => npc.msgs)
            .First(msg => msg.dialogueType == Types.DialogueType.QUEST);
        // Setting the state that the quest's first reward grants makes the quest count as done
        // without playing it.
        WorldChange.instance.SetWorldChange(quest.questSettings.rewards[0].questStateName, true);
        // The panel is closed and opened again so that its count is drawn anew.
        play.Tap("ClosePanel");
        play.Tap("south-paradise");
        play.See("Quests completed: 1/");

        // One point short of the fare. The second try shows that a refusal neither takes energy
        // nor blocks the next attempt.
        Avatar.SetEnergy(cost - 1);
        for (int tries = 0; tries < 2; tries++)
        {
            play.Tap("SetSail");
            play.See("Need a break?");
            play.Wait(2);
            Assert.Equal(("MyIsland", cost - 1f), (Stage.SceneName, Avatar.GetCurrentEnergy()));
            play.Press(Key.Escape, 0.5f);
        }

        Avatar.SetEnergy(cost + 10);
        play.Tap("SetSail");
        play.Until(() => Stage.SceneName == "SouthParadise", "the journey");
        // With a fare of 20 the avatar sets out with 30 and lands with 10; the upper bound leaves
        // room for a point regained on the way.
        Assert.InRange(Avatar.GetCurrentEnergy(), 10, 11);
        play.UntilLoaded();
        var arrival = Avatar.Owner.Position;
        Assert.True(Vector3.Distance(arrival, Stage.FindWithTag(WorldTags.StartPos)!.Position) < 1);

        play.Restart();
        Assert.Equal("SouthParadise", Stage.SceneName);
        Assert.True(Vector3.Distance(arrival, Avatar.Owner.Position) < 1);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(2560, 1080)]
    public void The_house_is_entered_by_its_door_shown_whole_below_the_clock_and_its_editor_pans_and_zooms(int width, int height)
    {
        using var play = Playthrough.AfterTutorial(new PlayOptions { DisplaySize = new Vector2(width, height) });
        play.Approach(Stage.Find("Door")!);
        play.Until(() => Avatar.IsIndoors, "the way in");
        play.Wait(1.5f);
        Assert.False(play.Sees("Minimap"));
        var room = RoomView.Around(Avatar.Owner.Position)!.picture.Bounds;
        var (top, bottom) = (Camera.Main.WorldToScreen(room.Max), Camera.Main.WorldToScreen(room.Min));
        var clock = Stage.Find("Clock")!.Rect.WorldBox;
        // Screen Y grows upwards, so the room's top must stay below the clock's lower edge and its
        // bottom above 0.
        Assert.True(top.Y < clock.Min.Y && bottom.Y > 0, $"the room spans {bottom.Y:0} to {top.Y:0}, the clock starts at {clock.Min.Y:0}");
        // The room may run past the sides of the screen; it only has to reach into it from both.
        Assert.True(bottom.X > 0 && top.X < width, "the room is as wide as it can be seen");
        var framed = Camera.Main.Owner.Position;

        play.Tap("Build");
        play.Tap("EditHouse");
        play.Until(() => ScreensManager.instance.editingHouse, "the editor");
        play.Wait(1);
        var (view, size) = (Camera.Main.Owner.Position, Camera.Main.Size);
        play.Drag(new Vector2(120, 480), new Vector2(200, 420));
        play.Scroll(2);
        // Dragging to the right pulls the view along, so the camera moves left, and a smaller size
        // means a closer view.
        Assert.True(Camera.Main.Owner.Position.X < view.X && Camera.Main.Size < size);

        play.Press(Key.Escape, 1);
        Assert.False(ScreensManager.instance.editingHouse);
        play.Wait(1);
        // Height is left out of the comparison; only the place over the floor has to match the
        // framing from before the editor.
        Assert.True(Vector2.Distance(framed.XZ(), Camera.Main.Owner.Position.XZ()) < 0.01f, "the camera frames the room again");
    }

    [Fact]
    public void Night_falls_and_the_rain_comes_once_Barracuda_is_unlocked()
    {
        using var play = Playthrough.AfterTutorial();
        play.StandOnShore();
        var sounds = TimeSystem.instance.dayNightSoundsControllers;
        TimeSystem.instance.SetTime(17.4f);
        play.Wait(5);
        // By day the day sounds are heard and the night sounds are silent; after nightfall the
        // same check is made the other way round.
        Assert.All(sounds, sound => Assert.Equal(!sound.activeOnNight, sound.audioSource.Volume > 0));

        play.Press(Key.T, 0.3f);
        play.Wait(5);
        play.See("9pm");
        Localization.SetLanguage("pt");
        // The clock's text needs a frame or so to follow the change of language.
        play.Step(2);
        play.See("21h");
        Localization.SetLanguage("en");
        Assert.All(sounds, sound => Assert.Equal(sound.activeOnNight, sound.audioSource.Volume > 0));
        Assert.True(TimeSystem.instance.lightCamera.Background is { R: < 0.5f, B: > 0.5f });

        Assert.True(WeatherManager.instance.lockWeather);
        play.ReachLevel(8);
        Items.instance.GetItem("FIFCard")!.addGlobal(1);
        play.Until(() => !WeatherManager.instance.lockWeather, "the weather to wake", 6);
        play.SailTo("Barracuda");
        // Rain need not come at the first weather check, so the wait spans three of them.
        play.Until("Rain weakens your rod", 3 * WeatherManager.instance.timeToCheck);
        play.Until(() => Stage.Find("Splash(Clone)").Exists(), "a splash", 2);

        // Set directly, without walking through a door: being indoors must be enough to take the
        // warning away.
        Avatar.externalInternal = Types.PlayerInternalExternal.INTERNAL;
        play.UntilGone("Rain weakens your rod", 1);
    }
}
