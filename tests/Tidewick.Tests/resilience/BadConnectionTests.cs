/*
 * Plays through saving, achievements, a visit, quitting and reopening while a hook spoils the
 * chosen cloud calls, then checks that money, fish and wood survived. The nested classes supply
 * the kind of trouble: an error, a five-second delay or an answer that never comes. ComeToRest is
 * the common waiting point, and a shared counter shows that the trouble really struck.
 */
namespace Tidewick.Tests;

/// <summary>One sitting that makes every kind of cloud call, played with one kind, or all, going wrong.</summary>
public abstract class BadConnectionTests(bool fails, float delay)
{
    const float Patience = 240;

    /// <summary>
    /// Order is priority: when several of these can be tapped, the first in the list is taken.
    /// </summary>
    static readonly string[] WaysOut = ["Ok!", "Proceed", "Close", "CloseWelcome", "GoHome"];

    /// <summary>Only the administrator deletes files.</summary>
    public static TheoryData<CloudCall?> Calls => [null, .. Enum.GetValues<CloudCall>().Where(call => call != CloudCall.Delete)];

    [Theory]
    [MemberData(nameof(Calls))]
    public void Play_goes_on_and_the_local_save_stays_whole(CloudCall? troubled)
    {
        using var play = Playthrough.AfterTutorial();
        int hits = 0;
        play.Runtime.Quit();
        Reopen();

        Player.instance.SetMoney(12_345);
        play.CatchFish("anchovy");
        // Waits one second past the autosave delay, so that an autosave falls inside the troubled
        // sitting.
        play.Wait(SecurePrefs.instance.autoSaveDelay + 1);
        GameServicesManager.instance.ShowAchievement();
        play.Wait(25);
        ComeToRest();
        TryAVisit();
        Assert.Equal((12_345, 1), (Player.instance.money, Fishs.GetFish("anchovy")!.Quantity()));

        // Given just before quitting, so finding it after the reopening shows that the way out
        // saved the game.
        play.Give("Wood", 7);
        play.Press(Key.Escape);
        play.Tap("ExitDialog/Quit");
        play.Until(() => play.Runtime.HasQuit, "the game to quit", Patience);
        Reopen();
        Assert.Equal((12_345, 7), (Player.instance.money, Items.instance.GetItem("Wood")!.globalCount));
        Assert.Contains("anchovy", SecurePrefs.getString("inventorty_fish_data"));
        // Without this, a kind of call that the sitting never makes would pass untested.
        Assert.NotEqual(0, hits);

        void Reopen()
        {
            play.Reopen();
            play.Interfere((call, _) =>
            {
                // With no troubled kind the call is compared with itself, so none is let through;
                // otherwise the other kinds return null and run undisturbed.
                if (call != (troubled ?? call))
                    return null;
                hits++;
                return new Interference { Fails = fails, Delay = delay };
            });
            ComeToRest();
        }

        void TryAVisit()
        {
            play.Tap("Social");
            // Under a bad connection the button may never appear, and that is accepted: the visit
            // is skipped.
            if (play.Within(25, () => play.CanTap("Visit")))
                play.Tap("Visit");
            play.Wait(1);
            ComeToRest();
        }

        // Goes home, and takes the plain way out of whatever is asked or shown.
        void ComeToRest()
        {
            for (int second = 0; second < Patience; second++)
            {
                play.Wait(1);
                if (WaysOut.Select(Sight.TapPoint).FirstOrDefault(point => point is not null) is { } wayOut)
                    play.TapAt(wayOut);
                else if (SaveLoad.CanSave() && play.CanTap("Pouch"))
                    return;
            }
            throw play.Failure("Free play at home did not come back.");
        }
    }

    public sealed class Failed() : BadConnectionTests(fails: true, 0);

    public sealed class Delayed() : BadConnectionTests(fails: false, 5);

    public sealed class Held() : BadConnectionTests(fails: false, float.PositiveInfinity);
}
