/*
 * Checks that a registered manager does not keep its unloaded scene alive and is no longer found,
 * while one on an object kept across loads still is.
 */
using System.Runtime.CompilerServices;

namespace Tidewick.Engine.Tests;

public sealed class InstanceTests : TestRuntime
{
    [Fact]
    public void A_manager_that_went_with_its_scene_lets_that_scene_go_and_one_kept_across_loads_stays_known()
    {
        Runtime.Scenes.Add("First", () => [new SceneObject("Map", new SceneObject("Managers", new Probe()))]);
        Runtime.Scenes.Add("Second", () => [new SceneObject("Map")]);
        var kept = Stage.Add(new SceneObject("Kept", new Keeper()));
        kept.KeepAcrossLoads();
        Instance.Set(kept.Get<Keeper>());
        var first = LoadWithManager("First");

        Stage.Load("Second");
        // The load takes effect only as frames run, so the old scene is not let go before these
        // steps.
        Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A second collection takes what the finalizers of the first one released.
        GC.Collect();
        Assert.False(first.TryGetTarget(out _), "The unloaded scene is still held by its manager.");
        Assert.Null(Instance.Get<Probe>());
        Assert.Same(kept.Get<Keeper>(), Instance.Get<Keeper>());
    }

    /// <summary>Apart, so that no local of the caller holds the scene.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<SceneObject> LoadWithManager(string scene)
    {
        Stage.Load(scene);
        Step(2);
        var manager = Stage.First<Probe>()!;
        Instance.Set(manager);
        Probe.Drain();
        // Only a weak reference goes back, so the result itself cannot keep the scene alive.
        return new WeakReference<SceneObject>(manager.Owner.Root);
    }

    sealed class Keeper : Component;
}
