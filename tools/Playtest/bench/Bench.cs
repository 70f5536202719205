using System.Diagnostics;
using Tidewick.Desktop;

namespace Tidewick.Playtest;

/// <summary>
/// Measures the game in a window and prints each figure beside its goal. Every figure is the median of <see cref="Runs"/>
/// runs in this process, each on a fresh game whose pictures have all been forgotten, but for three that only the first run
/// can show: the start; the first openings of the screens, since later runs find the code that they run compiled; and the
/// memory after the first maps, which the pictures that earlier runs dropped would swell.
/// </summary>
sealed class Bench
{
    const int Runs = 3;
    const int WarmUpFrames = 240, MeasuredFrames = 300, MapChanges = 50, HouseVisits = 50;
    const double FrameBudget = 1000.0 / Clock.FramesPerSecond;
    const double HitchBudget = 25, AllocationBudget = 512, GrowthBudget = 5;

    /// <summary>The dock's buttons, each of which opens a screen, and the settings.</summary>
    static readonly string[] Screens = ["Shop", "Pouch", "Album", "Quests", "Map", "Settings"];

    /// <summary>Buttons of the dock that open no screen: the building tray's toggle.</summary>
    static readonly string[] NotScreens = ["Build"];

    readonly Viewer viewer;
    readonly Figures figures;
    readonly IReadOnlySet<string>? only;

    /// <summary>One step of the game, as the frames that the window draws beside their steps run it.</summary>
    readonly Action step;

    Playthrough play = null!;
    bool isFirstRun = true;

    Bench(Viewer viewer, Figures figures, IReadOnlySet<string>? only)
    {
        (this.viewer, this.figures, this.only) = (viewer, figures, only);
        step = () => play.Step();
    }

    /// <summary>Pictures put in the atlas by the frames that <see cref="Frame"/> drew.</summary>
    int painted;

    public static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions;
        var figures = new Figures();
        using var viewer = new Viewer((int)options.DisplaySize.X, (int)options.DisplaySize.Y);
        using (var first = new Playthrough(options))
        {
            first.Step(3);
            viewer.Draw(first.Runtime);
        }
        figures.Add("process start to first frame", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, 1, "s");

        // "--only battle,storm" measures just those parts, for a quicker look at one figure; the goals stay the same.
        var only = arguments.Text("only")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet();
        if (only?.Except(Parts).FirstOrDefault() is { } unknown)
            throw new PlaytestException($"The bench has no part '{unknown}'; it has {string.Join(", ", Parts)}.");
        var bench = new Bench(viewer, figures, only);
        for (int run = 0; run < arguments.Number("runs", Runs); run++)
        {
            viewer.ForgetPictures();
            using var play = Playthrough.AfterTutorial(options);
            bench.play = play;
            bench.MeasureAll();
            bench.isFirstRun = false;
        }
        if (figures.Print() is var misses and > 0)
            throw new PlaytestException($"{misses} goals were missed.");
    }

    /// <summary>What <c>--only</c> can name, each a part of <see cref="MeasureAll"/>.</summary>
    static readonly string[] Parts = ["window", "hitches", "battle", "painting", "storm", "decorations", "travel", "houses"];

    void MeasureAll()
    {
        Action[] measures =
        [
            () => figures.Add("without a window, share of real time", 100 * Time(() => play.Wait(60)) / 60_000, 100 / 30.0, "%"),
            MeasureHitches, MeasureBattle, MeasurePainting, MeasureStorm, MeasureDecorations, MeasureTravel, MeasureHouseVisits,
        ];
        foreach (var (part, measure) in Parts.Zip(measures))
        {
            if (only is null || only.Contains(part))
                measure();
        }
    }

    void MeasureHitches()
    {
        WarmUp();
        figures.Add("the frame that saves", Time(() => { SecurePrefs.TrySave(); Frame(); }), HitchBudget, "ms");
        if (DockButtons().Except(Screens).Except(NotScreens).ToList() is [_, ..] unknown)
            throw new PlaytestException($"The dock has buttons that bench does not open: {string.Join(", ", unknown)}.");
        var (worst, slowest, detail) = ("", 0.0, "");
        foreach (var screen in Screens)
        {
            var (opening, parts) = SlowestFrame(() =>
            {
                play.Tap(screen);
                play.Wait(1.5f);
            });
            if (opening > slowest)
                (worst, slowest, detail) = (screen, opening, parts);
            play.UntilGone("AdvertOverlay");
            play.Press(Key.Escape);
            DrawnWait(1);
        }
        figures.Add("a screen's first opening in a fresh process, rasterising included, worst", slowest, HitchBudget, "ms", once: true);
        if (isFirstRun)
            figures.Note("worst screen", $"the screen that opened slowest: {worst}, its slowest frame {detail}");

        play.OpenShop("ShopTabFurniture");
        MeasureScene("the full shop");
        play.Press(Key.Escape);
        play.Wait(1);
    }

    /// <summary>The names of the buttons that the dock shows now.</summary>
    static IEnumerable<string> DockButtons() =>
        Stage.Roots.Select(root => root.Find("Dock") ?? root.Tree(includeInactive: false).FirstOrDefault(widget => widget.Name == "Dock"))
            .OfType<SceneObject>().Take(1)
            .SelectMany(dock => dock.Tree(includeInactive: false))
            .Where(widget => widget.TryGet<Button>() is not null)
            .Select(widget => widget.Name);

    void MeasureBattle()
    {
        play.Hook("anchovy");
        DrawnWait(2);
        MeasureAllocation("a battle");
        MeasureScene("a battle", warmUp: 10, frames: 200);
        play.GiveUp();
        play.Wait(1);
    }

    void MeasurePainting()
    {
        play.Give("TerrainSand", 99);
        play.OpenIslandEditor();
        play.Tap("TerrainSand");
        play.LookAt(0, -14);
        play.Hold(play.PixelOf(-8, -14));
        MeasureScene("painting terrain", warmUp: 10,
            before: frame => play.Runtime.Input.MovePointer(play.PixelOf(-8 + frame % 80 / 5f, -14 - frame / 80)));
        play.Release();
        play.LeaveIslandEditor();
    }

    void MeasureStorm()
    {
        Travel("Barracuda");
        WeatherManager.instance.SetWeather(Types.Weather.RAINING);
        TimeSystem.instance.SetTime(21);
        play.StandNear(new Vector3(-18, 0, 6));
        MeasureScene("Barracuda in rain at night");

        // The first walk paints what comes into view; the second shows what walking itself costs.
        var (west, east) = (new Vector3(-18, 0, 6), new Vector3(18, 0, 6));
        WalkTo(east);
        WalkTo(west);
        Player.instance.MoveTo(east, forceMove: true);
        MeasureAllocation("walking");
        WalkTo(east);

        // A process pays once for its first cast: the line's first showing and the first sound of the throw. A part that fished
        // earlier pays it for this one, so a cast given up first leaves the figure the same whichever parts ran before. Its
        // frames are drawn, or the line and the float would first be shown, and painted, in the frames measured.
        Drawn(() =>
        {
            play.TapNearestWater();
            play.UntilBite();
            play.GiveUp();
        });
        play.TapNearestWater();
        play.Step(10);
        MeasureAllocation("fishing");

        // The cast goes on to a bite, and its battle stops the clock, under which the next part would wait for its sailing.
        play.UntilBite();
        play.GiveUp();
        play.Wait(1);
    }

    /// <summary>Draws every frame that the steps run, as a player would see them.</summary>
    void Drawn(Action steps)
    {
        play.Stepped += Draw;
        try
        {
            steps();
        }
        finally
        {
            play.Stepped -= Draw;
        }

        void Draw() => viewer.Draw(play.Runtime);
    }

    void WalkTo(Vector3 point)
    {
        Player.instance.MoveTo(point, forceMove: true);
        for (int frame = 0; frame < 10 * Clock.FramesPerSecond && Vector2.Distance(Player.instance.Owner.Position.XZ(), point.XZ()) > 0.5f; frame++)
            Frame();
    }

    void MeasureDecorations()
    {
        double few = FrameWithBushes(100), many = FrameWithBushes(1000);
        figures.Add("1,000 decorations, whole frame, p99", many, FrameBudget, "ms");
        figures.Add("1,000 decorations over 100, p99", many / few, 10, "x");
        FrameWithBushes(0);
    }

    double FrameWithBushes(int count)
    {
        Travel("SouthParadise");
        var bushes = Enumerable.Range(0, count)
            .Select(i => SaveText.Record("BushDecoration", -15 + i % 40 * 0.6f, 0, -5 + i / 40 * 0.5f, 0));
        Global.instance.saveStringObjects.Clear().Append(MyIsland.defaultObjectSave).AppendJoin("", bushes);
        SecurePrefs.set("island_objects", Global.instance.saveStringObjects.ToString());
        Travel(SceneNames.MyIsland);
        play.StandNear(new Vector3(-3, 0, -6));
        WarmUp();
        var frames = Enumerable.Range(0, MeasuredFrames).Select(_ => Time(Frame)).ToList();
        var counts = viewer.Counts;
        figures.Note($"{count} decorations", $"{count} decorations: {counts.Commands} commands, {counts.DrawCalls} draw calls, " +
            $"{counts.Vertices} vertices, {counts.Pixels / 1000:0}k pixels, whole frame median {Percentile(frames, 50):0.0} ms");
        return Percentile(frames, 99);
    }

    void MeasureTravel()
    {
        double before = 0, slowest = 0;
        var maps = GameStart.PlayedMaps;

        // The last change lands on the map of the first measure, since two maps differ in size without either leaking.
        var changes = (MapChanges + maps.Count - 1) / maps.Count * maps.Count;
        for (int change = -maps.Count; change < changes; change++)
        {
            if (change == 0)
            {
                before = ResidentMegabytes();
                figures.Add($"resident memory after the {maps.Count} maps", before, 350, "MB", once: true);
            }
            slowest = Math.Max(slowest, Time(() => Travel(maps[(change + 9) % maps.Count].Scene)));
            DrawnWait(0.2f);
        }
        figures.Add("the slowest map load, its waits run flat out", slowest / 1000, 1, "s");
        figures.Add($"its growth over {changes} map changes", 100 * (ResidentMegabytes() / before - 1), GrowthBudget, "%");
    }

    void MeasureHouseVisits()
    {
        Travel("SouthParadise");
        var rooms = Stage.All<OnHouseEnter>();
        if (rooms.Count == 0)
            throw new PlaytestException("South Paradise has no house to visit.");
        double before = 0;
        for (int visit = -rooms.Count; visit < HouseVisits; visit++)
        {
            if (visit == 0)
                before = ResidentMegabytes();
            var room = rooms[(visit + rooms.Count) % rooms.Count];
            play.StandNear(room.Owner.Position - 1.4f * Vector3.UnitZ);
            DrawnWait(0.3f);
            if (!room.reference.Exists())
                throw play.Failure("A visited room was left unfurnished.");
            play.StandNear(new Vector3(0, 0, -2));
            DrawnWait(0.3f);
        }
        figures.Add($"growth over {HouseVisits} house visits", 100 * (ResidentMegabytes() / before - 1), GrowthBudget, "%");
    }

    void MeasureScene(string scene, int warmUp = WarmUpFrames, int frames = MeasuredFrames, Action<int>? before = null)
    {
        // Keeping the triangles for the bare drawing costs memory of its own, which the figures of allocation must not see.
        viewer.KeepsTriangles = true;
        WarmUp(warmUp);
        List<double> logic = [], whole = [], drawing = [], bare = [];
        for (int frame = 0; frame < frames; frame++)
        {
            before?.Invoke(frame);
            // The step and its list are timed on the frame worker, the drawing on the window's thread, and the whole frame
            // is what the window waits for both.
            var frameTime = Time(Frame);
            logic.Add(viewer.StepTime.TotalMilliseconds + viewer.ListingTime.TotalMilliseconds);
            whole.Add(frameTime);
            drawing.Add(viewer.RenderingTime.TotalMilliseconds);
            bare.Add(Time(viewer.DrawBare));
        }
        viewer.KeepsTriangles = false;
        figures.Add($"{scene}, logic and draw list, median", Percentile(logic, 50), 1, "ms");
        figures.Add($"{scene}, logic and draw list, p99", Percentile(logic, 99), 3, "ms");
        figures.Add($"{scene}, whole frame over drawing alone", Percentile(whole, 50) / Percentile(drawing, 50), 1.3, "x");
        figures.Add($"{scene}, drawing over bare drawing in one batch", Percentile(drawing, 50) / Percentile(bare, 50), 1.5, "x");
        figures.Add($"{scene}, whole frame, p99", Percentile(whole, 99), FrameBudget, "ms");
        var counts = viewer.Counts;
        figures.Note(scene, $"{scene}: {counts.Commands} commands, {counts.DrawCalls} draw calls, {counts.TextureChanges} texture changes, " +
            $"{counts.Vertices} vertices, {counts.Pixels / 1000:0}k pixels " +
            $"({counts.OpaquePixels / 1000:0}k opaque)");
    }

    /// <summary>On all threads, so that painting and loading in the background count too.</summary>
    void MeasureAllocation(string activity)
    {
        const int Frames = 120;
        // The game saves itself every half a minute of play, whenever it may, so which frames the save falls on hangs on all
        // that ran before. Saving first leaves none for the frames measured; the frame that saves has its own figure.
        SecurePrefs.TrySave();
        Frame();
        (long before, painted) = (GC.GetTotalAllocatedBytes(precise: true), 0);
        for (int frame = 0; frame < Frames; frame++)
            Frame();
        figures.Add($"{activity}, allocation per frame", (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)Frames,
            AllocationBudget, "B");
        figures.Note(activity, $"{activity}: {painted} pictures painted in {Frames} frames");
    }

    /// <summary>The slowest whole frame, drawing and any rasterising included, while the steps run, and what it was spent on.</summary>
    (double Slowest, string Parts) SlowestFrame(Action steps)
    {
        double slowest = 0;
        var parts = "";
        var watch = Stopwatch.StartNew();
        play.Stepped += Lap;
        try
        {
            steps();
        }
        finally
        {
            play.Stepped -= Lap;
        }
        return (slowest, parts);

        void Lap()
        {
            var drawing = Time(() => viewer.Draw(play.Runtime));
            var frame = watch.Elapsed.TotalMilliseconds;
            if (frame > slowest)
                (slowest, parts) = (frame, $"{frame - drawing:0.#} ms in logic, {drawing:0.#} ms drawing {viewer.Counts.Rasterisations} new pictures");
            watch.Restart();
        }
    }

    void Travel(string scene) => play.SailTo(scene);

    void DrawnWait(float seconds)
    {
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            Frame();
    }

    void WarmUp(int frames = WarmUpFrames)
    {
        for (int frame = 0; frame < frames; frame++)
            Frame();
    }

    /// <summary>A frame as the game's window runs it: the step beside the drawing of the frame before.</summary>
    void Frame()
    {
        viewer.DrawBeside(play.Runtime, step);
        painted += viewer.Counts.Rasterisations;
    }

    static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static double Percentile(List<double> samples, int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);

    static double ResidentMegabytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return Environment.WorkingSet / (1024.0 * 1024);
    }
}

/// <summary>Each figure's values over the runs, printed in the order first met.</summary>
sealed class Figures
{
    readonly List<(string Name, List<double> Values, double Goal, string Unit)> figures = [];
    readonly Dictionary<string, string> notes = [];

    /// <summary>Each value is also told at once on the error stream, since a whole bench takes minutes.</summary>
    /// <param name="once">Whether only the first run's value counts.</param>
    public void Add(string name, double value, double goal, string unit, bool once = false)
    {
        Console.Error.WriteLine($"  {name}: {value:0.##} {unit}");
        var index = figures.FindIndex(figure => figure.Name == name);
        if (index < 0)
            figures.Add((name, [value], goal, unit));
        else if (!once)
            figures[index].Values.Add(value);
    }

    /// <summary>Only the last run's note of each kind is printed.</summary>
    public void Note(string kind, string note) => notes[kind] = note;

    /// <returns>How many medians missed their goal.</returns>
    public int Print()
    {
        var misses = 0;
        foreach (var (name, values, goal, unit) in figures)
        {
            var median = values.Order().ElementAt(values.Count / 2);
            misses += median > goal ? 1 : 0;
            Console.WriteLine($"{name,-74} {median,8:0.##} {unit,-2}  goal {goal,6:0.#}  {(median > goal ? "MISSED" : "")}");
        }
        foreach (var note in notes.Values)
            Console.WriteLine(note);
        return misses;
    }
}
