/*
 * Checks rules of the world outside the story: weather, clock, tap markers, text focus,
 * containers, chests and the camera's bounds. Most tests start a playthrough, set one manager to a
 * known state, then call it or let frames pass and compare. SaveWitness serves the chest test by
 * noting a saved value at the moment of each save.
 */
using static Tidewick.Types;

namespace Tidewick.Tests;

public class WorldRulesTests
{
    [Fact]
    public void A_roll_judges_the_weather_before_it_and_the_later_rule_wins()
    {
        using var play = Playthrough.AfterTutorial();
        var sky = WeatherManager.instance;
        static WeatherSettings Certain(Weather weather) =>
            new() { weather = weather, maps = [Types.Maps.MY_ISLAND], chanceToStart = 1, chanceToEnd = 1 };
        Weather Roll()
        {
            sky.GetNewWeather();
            return sky.weather[Types.Maps.MY_ISLAND];
        }

        sky.weatherSettings = [Certain(Weather.RAINING)];
        // With both chances at 1, the first roll starts the rain and the second ends it. The rule
        // must be judged by the weather before the roll, or the rain would start again in the same
        // roll and never give way to sun.
        Assert.Equal([Weather.RAINING, Weather.SUNNY], new[] { Roll(), Roll() });
        sky.weatherSettings.Add(Certain(Weather.SNOW));
        // It is sunny before this roll, so both rules start their weather and the one later in the
        // list stands.
        Assert.Equal(Weather.SNOW, Roll());

        // The first entry names an unknown map and the second an unknown weather. Both are passed
        // over, so the island keeps its snow and the third entry is still read.
        SecurePrefs.set("weather_settings", "ATLANTIS;SUNNY|MY_ISLAND;HAIL|BARRACUDA;STORM|");
        sky.load();
        Assert.Equal((Weather.SNOW, Weather.STORM), (sky.weather[Types.Maps.MY_ISLAND], sky.weather[Types.Maps.BARRACUDA]));
    }

    /// <summary>
    /// Hours 0 and 24 are both midnight, so they read 12am and 0h, while 12 is noon and reads 12pm.
    /// </summary>
    [Theory]
    [InlineData(0, "12am", "0h")]
    [InlineData(1, "1am", "1h")]
    [InlineData(11, "11am", "11h")]
    [InlineData(12, "12pm", "12h")]
    [InlineData(13, "1pm", "13h")]
    [InlineData(23, "11pm", "23h")]
    [InlineData(24, "12am", "0h")]
    public void The_clock_reads_twelve_hours_in_English_and_twenty_four_in_Portuguese(int hour, string english, string portuguese) =>
        Assert.Equal((english, portuguese), (TimeSystem.ClockLabel(hour, "en"), TimeSystem.ClockLabel(hour, "pt")));

    [Fact]
    public void Every_tap_marker_of_the_game_starts_its_animation_again_at_each_tap()
    {
        using var play = Playthrough.AfterTutorial();
        var markers = TargetManager.instance;
        // Held up, as a walk would hold them.
        Player.instance.Enabled = false;
        markers.Owner.SetActive(true);
        foreach (var marker in markers.targets)
        {
            // Marker names have to match names in ActionType, or this parse throws.
            var kind = Enum.Parse<ActionType>(marker.Name);
            markers.SetTarget(kind, Vector3.Zero);
            play.Step(15);
            var animator = marker.GetInChildren<Animator>()!;
            // Shows that the animation has moved on, without which the zero after the second tap
            // would prove nothing.
            Assert.True(animator.NormalizedTime > 0.1f, marker.Name);
            markers.SetTarget(kind, Vector3.Zero);
            Assert.True(animator.IsIn("Play") && animator.NormalizedTime == 0, marker.Name);
        }
    }

    [Fact]
    public void Putting_the_joystick_away_leaves_the_field_that_was_being_typed_in()
    {
        using var play = Playthrough.AfterTutorial();
        play.Tap("Settings");
        play.Tap("CodeField");
        var field = ConfigScreenManager.instance.codeField;
        Assert.True(field.IsFocused);
        InputJoystick.instance.DisableJoystick();
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void The_clock_counts_a_day_at_midnight_but_not_behind_a_message()
    {
        using var play = Playthrough.AfterTutorial();
        var clock = TimeSystem.instance;
        var day = clock.day;
        // A hundredth of an hour before midnight, so the day would turn within the wait if the
        // message did not hold the clock.
        clock.SetTime(23.99f);
        MsgInfoManager.instance.Show("yes", MsgInfoPos.MIDDLE);
        play.Wait(2);
        Assert.Equal((23.99f, day), (clock.time, clock.day));

        play.DismissNotice("Yes");
        play.Wait(2);
        Assert.Equal(day + 1, clock.day);
        Assert.InRange(clock.time, 0, 0.1f);

        clock.speed = 0;
        // Exactly 24 has to become 0 of the next day, even with the clock's speed at zero.
        clock.SetTime(24);
        play.Step(2);
        Assert.Equal((0, day + 2), (clock.time, clock.day));
    }

    [Fact]
    public void A_container_comes_while_the_game_is_closed_and_a_second_one_replaces_it_whole()
    {
        // Takes the parent of each container, because the whole object has to be replaced and not
        // just the part that carries the component.
        static List<SceneObject> Afloat() => Stage.All<Container>().ConvertAll(container => container.Owner.Parent!);
        using var play = Playthrough.AfterTutorial();
        play.SailTo("Barracuda");
        // An hour passes with the game closed, and loading has to bring the container.
        play.Restart(hours: 1);
        var first = Assert.Single(Afloat());

        ContainerManager.instance.SpawnContainer();
        play.Step(3);
        Assert.Single(Afloat());
        Assert.False(first.Exists());
    }

    [Fact]
    public void The_master_key_opens_any_chest_and_a_save_made_by_its_prize_holds_it_open()
    {
        using var play = Playthrough.AfterTutorial();
        play.Give("master_key");
        play.Give("PlatinumKey");
        var chest = Stage.First<Chest>()!;
        chest.type = ChestType.PLATINUM;
        chest.rewards = [new Reward { type = Types.ItemType.ULTRA_STOVE }];
        // Watches the chest's own save key, and is registered so that it is called whenever the
        // game saves.
        var witness = new SaveWitness { key = "chest_" + chest.uniqueID };
        SecurePrefs.instance.saveLoads.Add(chest.Owner.Add(witness));

        chest.OpenChest();
        // There was at least one save, and the chest was marked open in all of them. If the prize
        // were given before the mark, a save made in between would record 0 and the chest could be
        // opened again after a restart.
        Assert.Equal([1], witness.seen.Distinct());
        // The platinum key would fit too, but the master key opens the chest and leaves it
        // unspent.
        Assert.Equal(1, Items.instance.GetItem("PlatinumKey")!.globalCount);
    }

    [Fact]
    public void The_view_stays_inside_its_bounds_and_shrinks_to_fit_them()
    {
        using var play = Playthrough.AfterTutorial();
        play.StandOnShore();
        var view = MainCamera.instance;
        // Size is measured from the centre to the edge: 20 gives limits of -20 and 20, and a full
        // width of 40.
        view.GetBounds()!.Size = new Vector2(20, 20);
        view.focus(new Vector3(500, 0, -500));
        view.limitCheck();
        Assert.Equal(20, view.camera.View.Max.X, 0.01f);
        Assert.Equal(-20, view.camera.View.Min.Y, 0.01f);

        // Size 25 is too large for the bounds, so the view is narrowed to the full 40 instead of
        // being moved.
        view.setSize(25);
        view.limitCheck();
        Assert.Equal(40, view.camera.View.Size.X, 0.01f);
    }

    [Fact]
    public void Every_chest_stands_on_a_map_within_reach_and_everything_dropped_exists()
    {
        using var play = Playthrough.AfterTutorial();
        List<string> found = [];
        foreach (var map in GameStart.PlayedMaps)
        {
            play.SailTo(map.Scene);
            var chests = Stage.All<Chest>();
            found.AddRange(chests.Select(chest => chest.uniqueID));
            Assert.All(chests, chest => Assert.NotNull(Navigation.Nearest(chest.Owner.Position, 1)));
            var names = chests.SelectMany(chest => chest.rewards).Where(reward => reward.type == Types.ItemType.ITEM)
                .Select(reward => reward.itemName)
                .Concat(Stage.All<ProgressiveAction>().SelectMany(action => action.drops.drops).Select(drop => drop.itemName));
            Assert.All(names, name => Assert.NotNull(Items.instance.GetItem(name)));
        }

        // Both lists are sorted and compared whole, so a chest that is missing, unlisted or placed
        // on two maps fails the test.
        Assert.Equal(Chests.Catalogue.Select(chest => chest.uniqueID).Order(), found.Order());
    }

    sealed class SaveWitness : SaveLoad
    {
        public string key = "";
        public List<int> seen = [];

        /// <summary>
        /// Reads the value during the save itself, which shows the order of events that the final
        /// state would hide.
        /// </summary>
        public override void save() => seen.Add(SecurePrefs.getInt(key, 0));

        public override void load()
        {
        }
    }
}
