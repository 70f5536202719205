/*
 * Plays the game with random input for a set number of frames and reports which screens came up.
 * Run builds the playthrough and the Monkey from the command line, and Play repeats one action, a
 * short run of frames and a look at the screen until the budget is spent. The seed in the play
 * options also feeds the input generator. Screen names gather in one sorted set, which Run prints
 * even when play ends in an exception.
 */
namespace Tidewick.Playtest;

/// <summary>Sends random input, leaning towards what can be tapped, and restarts the game whenever it quits.</summary>
public sealed class Monkey(Playthrough play, int seed)
{
    readonly Random random = new(seed);
    readonly SortedSet<string> screens = new(StringComparer.Ordinal);

    /// <summary>The scenes, and the screens directly under each canvas, that have been on show.</summary>
    public IReadOnlySet<string> Screens => screens;

    public void Play(long frames)
    {
        // The budget counts from the frames already played, so an opening tutorial does not use it
        // up. It is checked between rounds, and the last round can overshoot it.
        for (long end = play.Frames + frames; play.Frames < end;)
        {
            if (play.Runtime.HasQuit)
                play.Reopen(hours: random.Next(30));
            Act();
            play.Step(random.Next(1, 30));
            NoteScreens();
        }
    }

    internal static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions;
        using var play = arguments.Has("after-tutorial") ? Playthrough.AfterTutorial(options) : new Playthrough(options);
        var monkey = new Monkey(play, options.Seed);
        try
        {
            monkey.Play(arguments.Number("frames", 20_000));
        }
        finally
        {
            Console.WriteLine($"{play.Frames} frames reached: {string.Join(", ", monkey.Screens)}");
        }
    }

    void Act()
    {
        switch (random.Next(100))
        {
            // With nothing to tap, this guard fails and a roll under 55 falls through to the next
            // case, a tap anywhere. Otherwise the chances are 55, 25, 8, 3, 3, 2, 2 and 2 in a
            // hundred.
            case < 55 when Sight.Tappables().ToList() is { Count: > 0 } things: play.TapAt(things[random.Next(things.Count)].Point); break;
            case < 80: play.TapAt(Anywhere()); break;
            case < 88: play.Drag(Anywhere(), Anywhere()); break;
            case < 91: play.Scroll(random.Next(-4, 5)); break;
            case < 94: play.Press(Key.Escape); break;
            case < 96: play.Type("Mo;|./%"[random.Next(7)].ToString()); break;
            case < 98: play.Press(Key.Enter); break;
            default: play.Wait(2); break;
        }
    }

    Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * play.Runtime.DisplaySize;

    void NoteScreens()
    {
        screens.Add(Stage.SceneName);
        foreach (var graphic in Sight.Graphics())
        {
            var screen = graphic.Owner;
            // Climbs until the parent bears a canvas or there is no parent: a button in Shop under
            // a canvas is noted as Shop.
            while (screen.Parent is { } parent && parent.TryGet<Canvas>() is null)
                screen = parent;
            screens.Add(screen.Name.Replace("(Clone)", ""));
        }
    }
}
