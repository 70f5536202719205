/*
 * Checks what surrounds the avatar after a load or a change of view: a town's props, the
 * decorations at home, the daytime sounds and the buttons pinned to a piece of furniture. Each
 * test starts from a finished tutorial and compares the Stage with a value taken earlier or a
 * fixed bound.
 */
namespace Tidewick.Tests;

/// <summary>What is seen and heard around the avatar.</summary>
public class SurroundingsJourneys
{
    [Fact]
    public void A_town_is_complete_on_arrival_and_so_is_home_on_the_return()
    {
        using var play = Playthrough.AfterTutorial();
        var decorations = Stage.All<EnvironmentDecoration>().Count;
        play.SailTo("Barracuda");
        Assert.NotEmpty(Stage.All<StaticCar>());
        Assert.NotEmpty(Stage.All<Seagull>());
        Assert.All(Stage.All<SpriteLoaderOnRender>(), building => Assert.NotNull(building.spriteRenderer!.Sprite));
        var cloud = Stage.First<MoveToWindDirection>()!.Owner;
        var before = cloud.Position;
        play.Wait(1);
        // A positive dot product accepts any drift with the wind, whatever its speed.
        Assert.True(Vector3.Dot(cloud.Position - before, WeatherManager.instance.windDirection) > 0);

        play.SailTo(SceneNames.MyIsland);
        Assert.Equal(decorations, Stage.All<EnvironmentDecoration>().Count);
    }

    [Fact]
    public void The_sounds_of_the_day_keep_their_volume_after_a_load()
    {
        using var play = Playthrough.AfterTutorial();
        play.StandOnShore();
        TimeSystem.instance.SetTime(10);
        play.Restart();
        var birds = Stage.All<DayNightSound>().Single(sound => !sound.activeOnNight).audioSource;
        // Negated: the volume must not dip below 0.39 at any time in the eight seconds.
        Assert.False(play.Within(8, () => birds.Volume < 0.39f));
    }

    [Fact]
    public void The_buttons_of_a_selected_piece_follow_it_through_a_pan_and_a_resize()
    {
        using var play = Playthrough.AfterTutorial();
        play.Stock("Globe");
        play.OpenEditor("EditBoat");
        play.Furnish("Globe", line: 0, column: 0);
        var globe = MyShip.Focus.Owner.GetAllInChildren<Furniture>().Single(piece => piece.Owner.Name.StartsWith("Globe"));
        if (!play.Sees("PutAway"))
            play.TapAt(play.CellOnScreen(0, 0));
        var places = new HashSet<Vector2>();
        // The empty first action measures the buttons where they start, before the pan and the
        // resize.
        foreach (var change in (Action[])[() => { }, () => MainCamera.instance.focus(globe.Owner.Position), () => play.Resize(1024, 768)])
        {
            change();
            play.Wait(0.6f);
            var button = FurnitureScreen.instance.removeButton.Owner.Position.XY();
            Assert.InRange(Vector2.Distance(button, Camera.Main.WorldToScreen(globe.removePoint!.Position).XY()), 0, 2);
            // Add returns false for a place already seen, so each change must really have moved
            // the button.
            Assert.True(places.Add(button));
        }
    }
}
