using System.Diagnostics;
using Tidewick.Desktop;

namespace Tidewick.Playtest;

/// <summary>Measures the game in a window and prints each figure beside its goal.</summary>
sealed class Bench(Playthrough play, Viewer viewer)
{
    const int WarmUpFrames = 240, MeasuredFrames = 300, MapChanges = 50;
    const double FrameBudget = 1000.0 / Clock.FramesPerSecond;

    readonly DrawList list = new();
    int misses;

    public static void Run(Arguments arguments)
    {
        var options = arguments.PlayOptions;
        using var viewer = new Viewer((int)options.DisplaySize.X, (int)options.DisplaySize.Y);
        using (var first = new Playthrough(options))
        {
            first.Step(3);
            viewer.Draw(first.Runtime);
        }
        double startUp = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

        using var play = Playthrough.AfterTutorial(options);
        var bench = new Bench(play, viewer);
        bench.Report("process start to first frame", startUp, 1.5, "s");
        bench.MeasureAll();
        if (bench.misses > 0)
            throw new PlaytestException($"{bench.misses} goals were missed.");
    }

    void MeasureAll()
    {
        Report("without a window, share of real time", 100 * Time(() => play.Wait(60)) / 60_000, 100 / 30.0, "%");
        MeasureHitches();
        MeasureBattle();
        MeasurePainting();
        MeasureStorm();
        MeasureDecorations();
        MeasureTravel();
    }

    void MeasureHitches()
    {
        WarmUp();
        Report("the frame that saves", Time(() => { SecurePrefs.TrySave(); Frame(); }), 33, "ms");
        Report("the frame that first opens the shop", SlowestStep(() => play.Tap("Shop")), 33, "ms");
        play.UntilGone("AdvertOverlay");
        play.Tap("ShopTabFurniture");
        play.UntilGone("AdvertOverlay");
        MeasureScene("the full shop");
        play.Press(Key.Escape);
        play.Wait(1);
    }

    void MeasureBattle()
    {
        play.Hook("anchovy");
        play.Wait(2);
        Report("a battle, allocation", AllocationPerFrame(), 1024, "B");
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
        Player.instance.MoveTo(new Vector3(18, 0, 6), forceMove: true);
        play.Step(10);
        Report("walking, allocation", AllocationPerFrame(), 1024, "B");
    }

    void MeasureDecorations()
    {
        double few = FrameWithBushes(100), many = FrameWithBushes(1000);
        Report("1,000 decorations, whole frame", many, FrameBudget, "ms");
        Report("1,000 decorations over 100", many / few, 10, "x");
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
        return Percentile([.. Enumerable.Range(0, MeasuredFrames).Select(_ => Time(Frame))], 50);
    }

    void MeasureTravel()
    {
        double before = 0, slowest = 0;
        for (int change = -GameStart.PlayedMaps.Count; change < MapChanges; change++)
        {
            if (change == 0)
                before = ResidentMegabytes();
            slowest = Math.Max(slowest, Time(() => Travel(GameStart.PlayedMaps[(change + 9) % GameStart.PlayedMaps.Count].Scene)));
            viewer.Draw(play.Runtime);
        }
        Report("the slowest map load, its waits run flat out", slowest / 1000, 1, "s");
        Report("resident memory", ResidentMegabytes(), 400, "MB");
        Report($"its growth over {MapChanges} map changes", 100 * (ResidentMegabytes() / before - 1), 5, "%");
    }

    void MeasureScene(string scene, int warmUp = WarmUpFrames, int frames = MeasuredFrames, Action<int>? before = null)
    {
        WarmUp(warmUp);
        List<double> logic = [], whole = [], drawing = [];
        for (int frame = 0; frame < frames; frame++)
        {
            before?.Invoke(frame);
            double step = Time(() => play.Step()), listing = Time(() => Graphics.Draw(list)), draw = Time(() => viewer.Draw(play.Runtime));
            logic.Add(step + listing);
            whole.Add(step + draw);
            drawing.Add(draw - listing);
        }
        Report($"{scene}, logic and draw list, median", Percentile(logic, 50), 1, "ms");
        Report($"{scene}, logic and draw list, p99", Percentile(logic, 99), 4, "ms");
        Report($"{scene}, whole frame over drawing alone", Percentile(whole, 50) / Percentile(drawing, 50), 1.5, "x");
        Report($"{scene}, whole frame, p99", Percentile(whole, 99), FrameBudget, "ms");
    }

    double AllocationPerFrame()
    {
        const int Frames = 120;
        Graphics.Draw(list);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < Frames; frame++)
        {
            play.Step();
            Graphics.Draw(list);
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }

    double SlowestStep(Action steps)
    {
        double slowest = 0;
        var watch = Stopwatch.StartNew();
        play.Stepped += Lap;
        steps();
        play.Stepped -= Lap;
        return slowest;

        void Lap()
        {
            slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds);
            watch.Restart();
        }
    }

    void Travel(string scene)
    {
        play.SailTo(scene);
        play.CloseCalendar();
    }

    void WarmUp(int frames = WarmUpFrames)
    {
        for (int frame = 0; frame < frames; frame++)
            Frame();
    }

    void Frame()
    {
        play.Step();
        viewer.Draw(play.Runtime);
    }

    void Report(string figure, double value, double goal, string unit)
    {
        misses += value > goal ? 1 : 0;
        Console.WriteLine($"{figure,-66} {value,8:0.##} {unit,-2}  goal {goal,6:0.#}  {(value > goal ? "MISSED" : "")}");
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
        return Environment.WorkingSet / (1024.0 * 1024);
    }
}
