/*
 * Pictures the screens that involve other players or a platform service: visits, news,
 * achievements, sign-in and chat. The tours are independent of each other and share no state.
 * Where a screen arrives in its own time they wait for a named widget, and elsewhere for a fixed
 * time.
 */
namespace Tidewick.Playtest;

static class OnlineTours
{
    [GalleryTour]
    static void Visits(Playthrough play, Gallery gallery)
    {
        play.Tap("Social");
        play.Wait(1);
        gallery.Shot("social");
        play.Tap("SearchField");
        play.Type("Nobody");
        play.Tap("Find");
        // The search answers in its own time, so the picture waits for the hint that nothing was
        // found.
        play.Until("EmptyHint");
        gallery.Shot("social-none-found");
        play.Tap("Close");
        foreach (var host in new[] { "Marina", "Tobias", "Yara" })
        {
            play.Visit(host);
            play.StandNear(new Vector3(3, 0, -3.8f));
            gallery.Shot("visit-" + host.ToLowerInvariant());
            if (host == "Marina")
            {
                play.Tap("RateIsland");
                // The short wait catches the response to the rating while it shows; the longer one
                // after the picture lets it pass before going home.
                play.Wait(0.3f);
                gallery.Shot("visit-like");
                play.Wait(2);
            }
            play.GoHome();
            // Closed after each return, so that the calendar does not block the next visit.
            play.CloseCalendar();
        }
    }

    [GalleryTour]
    static void Mailbox(Playthrough play, Gallery gallery)
    {
        play.OpenMailbox();
        play.Until("NewsScreen");
        play.Wait(1);
        gallery.Shot("news");
    }

    [GalleryTour]
    static void GameServices(Playthrough play, Gallery gallery)
    {
        GameServicesLoginScreenManager.instance.Show(Player.GetUserName());
        play.Wait(0.5f);
        gallery.Shot("welcome-banner");
        play.Tap("CloseWelcome");

        Player.instance.AddMoney(12_000, false);
        play.Tap("Settings");
        foreach (var screen in new[] { "Achievements", "Leaderboards" })
        {
            play.Tap(screen);
            play.Wait(1);
            gallery.Shot(screen.ToLowerInvariant());
            // Leaves the screen so that the next button in the settings can be tapped.
            play.Press(Key.Escape);
        }
        play.Tap("Close");

        // The answer is ignored, since only the request itself is pictured.
        Runtime.Service<IPlatformScreens>().AskToSignIn(Player.GetUserName(), _ => { });
        play.Wait(1);
        gallery.Shot("sign-in");
    }

    [GalleryTour]
    static void Chat(Playthrough play, Gallery gallery)
    {
        // Fills a copy of the panel's template directly, so no conversation has to take place.
        Stage.Copy(Assets.Template(ChatPanel.Template)!).Get<ChatClient.UI>().SetChatText("The anchovies bite best at dawn.");
        play.Wait(1);
        gallery.Shot("chat-panel");
    }
}
