/*
 * Run picks a starting point and hands the game to a Monkey, whose Play repeats one round until
 * its frames are spent: a bout of Fiddle, now and then a reopening, the way out, then a change of
 * circumstances. Move wraps each random act, lets the game run on and notes what was on show.
 * Every choice draws from the one seeded generator, so adding or reordering a draw changes all
 * that follows for the same seed.
 */
namespace Tidewick.Playtest;

/// <summary>
/// Plays in bouts of random input. After each bout it has to find its way back to free play, so that it catches dead ends
/// as well as exceptions and the fatal-error screen.
/// </summary>
public sealed partial class Monkey(Playthrough play, int seed)
{
    const int LongestBout = 150;

    readonly Random random = new(seed);
    readonly SortedSet<string> reached = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> taps = [];

    public void Play(long frames)
    {
        // The budget is checked only between rounds, so the last round can overrun it.
        for (long end = play.Frames + frames; play.Frames < end;)
        {
            for (int moves = random.Next(LongestBout); moves > 0; moves--)
                Move(Fiddle);
            if (random.Next(12) == 0)
                play.Reopen(hours: random.Next(30));
            // Must come before the change of circumstances, which moves the player about and so
            // needs free play.
            FindTheWayOut();
            ChangeCircumstances();
        }
    }

    internal static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions;
        using var play = arguments.Has("late") ? Playthrough.LateGame(options)
            : arguments.Has("after-tutorial") ? Playthrough.AfterTutorial(options)
            : new Playthrough(options);
        var monkey = new Monkey(play, options.Seed);
        // The tally is printed even when Play throws, so a failed run still shows how far it got.
        try
        {
            monkey.Play(arguments.Number("frames", 20_000));
        }
        finally
        {
            Console.WriteLine($"{play.Frames} frames, {monkey.taps.Count} controls, and on show: {string.Join(", ", monkey.reached)}");
        }
    }

    void Move(Action act)
    {
        act();
        // One time in three the pause is 1 to 5 frames, otherwise 1 to 39, so some inputs land
        // while the last is still taking effect.
        play.Step(random.Next(1, random.Next(3) == 0 ? 6 : 40));
        // Reopened before the scene and graphics are read below.
        if (play.Runtime.HasQuit)
            play.Reopen(hours: random.Next(30));
        if (Stage.SceneName != "")
            reached.Add(Stage.SceneName);
        reached.UnionWith(Sight.Graphics().Select(graphic => graphic.Owner.GetInParent<Canvas>()).OfType<Canvas>()
            .Select(canvas => canvas.Owner.Name.Replace("(Clone)", "")));
    }

    void Fiddle()
    {
        // The gap between neighbouring bounds is the chance in percent: a roll of 50 fails the
        // first case and double-taps, which covers 48 to 51.
        switch (random.Next(100))
        {
            case < 48: play.TapAt(FreshControl()); break;
            case < 52: DoubleTap(FreshControl()); break;
            case < 64: play.TapAt(ThingInView()); break;
            case < 76: play.TapAt(Anywhere()); break;
            case < 82: play.Drag(FreshControl(), Anywhere()); break;
            case < 87: play.Drag(random.Next(2) == 0 ? ThingInView() : Anywhere(), Anywhere()); break;
            case < 90: play.Scroll(random.Next(-4, 5)); break;
            case < 93: play.Press(Key.Escape); break;
            case < 95: play.Type("Mo;|./%"[random.Next(7)].ToString()); break;
            case < 96: play.Press(Key.Enter); break;
            default: play.Wait(2); break;
        }
    }

    /// <summary>Random input alone would seldom get far from where it began, or meet a bad connection.</summary>
    void ChangeCircumstances()
    {
        // The rule draws afresh at each call: one in four fails, with a delay of 0 to 5.
        if (random.Next(6) == 0)
            play.Interfere(random.Next(2) == 0 ? null : (_, _) => new() { Fails = random.Next(4) == 0, Delay = random.Next(6) });
        if (Visiting.IsVisiting || Player.instance.driving.Exists() || Player.instance.IsIndoors)
            return;

        // Rolls 5 to 7 do nothing, nor does 0 below the late level.
        switch (random.Next(8))
        {
            case 0 when LevelManager.instance.level >= Playthrough.LateLevel:
                MapTravelManager.instance.SelectMap(Any([.. GameStart.PlayedMaps.Where(map => map.Scene != Stage.SceneName)]).Scene);
                break;
            case 1 or 2:
                GoAndTap(Stage.All<ActionObject>().FindAll(thing => thing.type == Types.ActionType.NPC));
                break;
            case 3:
                GoAndTap(Stage.All<ActionObject>());
                break;
            case 4:
                GoAndTap(Stage.All<ExitButton>());
                break;
        }
    }

    void GoAndTap<T>(List<T> things) where T : Component
    {
        // The count is tested first because Any cannot take an empty list. An unreachable pick
        // ends the attempt; no other is tried.
        if (things.Count == 0 || Any(things).Owner is not { } thing || Navigation.Nearest(thing.Position, 2) is not { } ground
            || !Navigation.HasCompletePath(Player.instance.Owner.Position, ground))
            return;
        play.StandNear(ground);
        // The thing may have gone during the approach. A centre outside the window is tapped at
        // the nearest edge.
        if (thing.Exists() && thing.GetInChildren<Collider>() is { } area)
            play.TapAt(Vector2.Clamp(Camera.Main.WorldToScreen(area.Bounds.Center).XY(), default, Sight.Window.Size));
        play.Wait(1.5f);
    }

    void DoubleTap(Vector2 point)
    {
        play.TapAt(point);
        play.TapAt(point);
    }

    /// <summary>The less often a control has been pressed the likelier it is, which leads into the far corners of the screens.</summary>
    Vector2 FreshControl()
    {
        var controls = Sight.Tappables().Select(control => (Name: PathOf(control.Widget), control.Point)).ToList();
        if (controls.Count == 0)
            return Anywhere();
        // The lowest score wins. An untapped control scores between 0 and 1, one with 9 taps
        // between 0 and 10, so of those two the fresh one wins about 95% of the time.
        var (name, point) = controls.MinBy(control => (1 + taps.GetValueOrDefault(control.Name)) * random.NextSingle());
        taps[name] = taps.GetValueOrDefault(name) + 1;
        return point;

        // Controls alike in canvas, parent and name share one count.
        static string PathOf(SceneObject widget) => $"{widget.GetInParent<Canvas>()?.Owner.Name}/{widget.Parent?.Name}/{widget.Name}";
    }

    Vector2 ThingInView()
    {
        if (!Camera.Main.Exists())
            return Anywhere();
        var points = Stage.All<Collider>().Where(area => area.Owner.Tag != WorldTags.FishingWater)
            .Select(area => Camera.Main.WorldToScreen(area.Bounds.Center).XY()).Where(Sight.Window.Contains).ToList();
        return points.Count > 0 ? Any(points) : Anywhere();
    }

    Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * play.Runtime.DisplaySize;

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and indexing then throws.
    /// </summary>
    T Any<T>(List<T> choices) => choices[random.Next(choices.Count)];
}
