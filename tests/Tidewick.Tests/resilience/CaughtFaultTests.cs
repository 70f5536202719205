/*
 * Checks how faults reach the player and the test harness. A fault passed to Log.Caught surfaces
 * as an exception at the playthrough's next step unless it was announced by its context, while one
 * passed to DumpManager.Report opens the error screen.
 */
namespace Tidewick.Tests;

/// <summary>A fault that the game caught and went on from is no reason for the error screen, but a playthrough must not miss it.</summary>
public sealed class CaughtFaultTests : IDisposable
{
    readonly Playthrough play = Playthrough.AfterTutorial();

    public void Dispose() => play.Dispose();

    [Fact]
    public void A_caught_fault_leaves_the_error_screen_shut_and_fails_the_playthrough_unless_it_is_expected()
    {
        play.Runtime.Enter();
        Log.Caught(new InvalidOperationException("The rope snapped."), "Mooring the boat");
        var failure = Assert.Throws<PlaytestException>(() => play.Step());
        Assert.Contains("Mooring the boat: InvalidOperationException: The rope snapped.", failure.Message);

        // Matching goes by the context "Mooring the boat", so the different exception text below
        // is still covered.
        play.ExpectFault("Mooring the boat", "this test snaps the rope");
        Log.Caught(new InvalidOperationException("The rope snapped again."), "Mooring the boat");
        play.Step();
        Assert.False(DumpManager.instance.IsOpen());
    }

    [Fact]
    public void A_failed_load_in_our_own_rig_reaches_the_error_screen()
    {
        // Here the error screen is the wanted outcome, so the playthrough must tolerate it.
        play.ExpectsFailure = true;
        DumpManager.Report("ERROR: Player load() error: ", new InvalidOperationException("at Tidewick.Engine.SkeletonRenderer.Build()"));
        play.Step();
        Assert.True(DumpManager.instance.IsOpen());
    }
}
