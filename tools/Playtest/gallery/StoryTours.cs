/*
 * Plays through the tutorial, quests, trials and endings, and pictures the moments where the story
 * speaks or asks for something. Each tour is one long chain in which a step relies on the talks,
 * catches and answers before it, so steps cannot be reordered freely. Pictures of speech wait for
 * the typewriter to finish, or the text would be cut short. Two tours use ShotOverNotice to catch
 * a notice and a line of speech on screen together.
 */
namespace Tidewick.Playtest;

static class StoryTours
{
    [GalleryTour(FromLogo = true)]
    static void Tutorial(Playthrough play, Gallery gallery)
    {
        play.UntilLoaded();
        play.ChooseCharacter();
        CinematicSettings? pictured = null;
        // The callback is used for its pictures alone: it returns false at every step, so the
        // tutorial is never stopped early.
        play.FollowTutorial(stopAt: step =>
        {
            // The same step can be offered more than once, so the last one pictured is remembered
            // and skipped.
            if (step != pictured && (AsksSomething(step) || ExplainsAScreen(step)))
            {
                pictured = step;
                play.Wait(0.6f);
                // Passes at once when nobody is speaking; otherwise it waits for the whole line.
                play.Until(() => !Playthrough.InDialogue || MsgManager.instance.typewriter.typeWriterFinished, "the line");
                // Three digits keep the pictures in step order when sorted by name: step 7 gives
                // "tutorial-007".
                gallery.Shot($"tutorial-{step.index:000}");
            }
            return false;
        });
    }

    [GalleryTour]
    static void Quests(Playthrough play, Gallery gallery)
    {
        // Must come before the first quest is accepted, while the log has nothing to show.
        OpenLog(play, gallery, "quest-log-empty");
        play.TalkTo("Tobren");
        play.ReadOn();
        gallery.Shot("dialogue-offer");
        play.Answer("DialogueBox/Yes");
        // Two stowed and one caught make three anchovies, and the catch itself is played out.
        play.Stow("anchovy", 2);
        play.CatchFish("anchovy");
        play.ReadOn();
        // The marker over the character shows that the quest counts as finished, so the talk that
        // follows leads to the hand-in.
        play.Until(() => play.Character("Tobren").finishedQuestIcon!.ActiveSelf, "the marker to change");
        play.TalkTo("Tobren");
        play.Until(() => MsgManager.instance.completeButtonObj.ActiveInHierarchy, "the hand-in");
        play.Wait(0.5f);
        gallery.Shot("dialogue-hand-in");
        play.Answer("Complete");
        play.GoToMap("SouthParadise");
        play.TalkTo("Dulce");
        play.ReadOn();
        gallery.Shot("dialogue-greeting");
        play.Answer("Answer1", "DialogueBox/Yes");
        play.TalkTo("Wren");
        play.Answer("DialogueBox/Yes");
        play.Stow("anchovy", 3);
        gallery.Shot("quest-countdown");
        OpenLog(play, gallery, "quest-log");
        play.Give("FIFCardD");
        play.TalkTo("Bento");
        play.ReadOn();
        gallery.Shot("dialogue-ferry");
    }

    [GalleryTour]
    static void Trials(Playthrough play, Gallery gallery)
    {
        play.Hook("moonlit_koi");
        play.Wait(1);
        gallery.Shot("offer");
        // The offer is declined so that the battle ends in a loss and the tour can sail on.
        play.Tap("OfferScreen/Decline");
        play.LoseBattle();

        play.GoToMap("SouthParadise");
        play.TalkTo("Nico");
        play.Answer("DialogueBox/Yes");
        play.StartTrial("Nico");
        play.WatchUntil(() => ChallengeManager.instance.inChallenge, "the duel");
        play.Wait(3);
        gallery.Shot("duel-rival");
        // The duel has to be over before the next character can be spoken to.
        play.WatchToTheEnd();

        play.TalkTo("Quill");
        play.Answer("DialogueBox/Yes");
        play.StartTrial("Quill");
        // Catches nothing, so that the exam is lost and its losing screen appears.
        play.FishWhileAllowed(atMost: 0);
        play.Until("LoseScreen");
        play.Wait(0.5f);
        gallery.Shot("exam-failed");
    }

    [GalleryTour]
    static void Endings(Playthrough play, Gallery gallery)
    {
        play.GoToMap("Virovedad");
        play.TalkTo("Yrsa");
        play.ReadOn();
        gallery.Shot("observatory");
        play.Answer("DialogueBox/No");

        // Sets the world's flag directly, which brings on the scene without playing the story up
        // to it. The champion's scene below is reached the same way.
        WorldChange.instance.SetWorldChange("Fim da Nevasca Intensa", true);
        play.Until(() => Playthrough.InDialogue && MsgManager.instance.typewriter.typeWriterFinished, "Yrsa to speak");
        gallery.Shot("blizzard-ends");
        play.WatchToTheEnd();

        play.TalkTo("Kestran");
        play.Answer("DialogueBox/No");
        WorldChange.instance.SetWorldChange("duel_kestran done", true);
        play.Until(() => MsgInfoManager.IsShow, "the last words");
        play.Wait(0.5f);
        gallery.Shot("champion");
    }

    /// <summary>The notice of a catch, lying clear of a lesson's raised box, with the welcome banner up and then closed.</summary>
    [GalleryTour(FromLogo = true)]
    static void NoticesUnderLessons(Playthrough play, Gallery gallery)
    {
        play.UntilLoaded();
        play.ChooseCharacter();
        // Accepts only lines without a portrait, the case in which the lesson's box is raised.
        ShotOverNotice(play, gallery, "notice-under-a-lesson", () => !MsgManager.instance.npcImage.IsActiveAndEnabled);
        play.TapThroughText();
        // Follows the lessons only until the banner's close button can be tapped, so the second
        // picture differs by the missing banner.
        play.FollowTutorial(stopAt: _ => play.CanTap("CloseWelcome"));
        play.Tap("CloseWelcome");
        ShotOverNotice(play, gallery, "notice-under-a-lesson-without-banner", () => !MsgManager.instance.npcImage.IsActiveAndEnabled);
    }

    /// <summary>The notice of a catch beside the speaker, and above a line without a portrait, which no speaker of ours has.</summary>
    [GalleryTour]
    static void NoticesOverTalks(Playthrough play, Gallery gallery)
    {
        play.CatchFish("anchovy");
        play.TalkTo("Tobren");
        ShotOverNotice(play, gallery, "notice-beside-the-speaker", () => true);
        play.ReadOn();
        play.Answer("DialogueBox/No");
        play.UntilGone("DialogueBox");
        // A fresh catch raises a new notice, as the first may have gone during the talk.
        play.CatchFish("anchovy");
        MsgManager.instance.Show(new Msg { npcName = "Tobren", dialogues = [new Dialogue { texts = ["comming_soon"] }] }, null);
        ShotOverNotice(play, gallery, "notice-above-a-line", () => true);
    }

    /// <summary>Follows the tutorial, where one runs, to the first line that holds while a notice is up, and pictures it.</summary>
    static void ShotOverNotice(Playthrough play, Gallery gallery, string picture, Func<bool> line)
    {
        // Stops at the first moment when speech, a notice and the caller's own condition hold
        // together.
        play.FollowTutorial(stopAt: _ => Playthrough.InDialogue && NoticeListManager.instance.Exists() && line());
        play.Until(() => MsgManager.instance.typewriter.typeWriterFinished, "the line");
        play.Wait(0.5f);
        // The notice can run out while the line is typed, so it is checked again; failing here is
        // better than a picture that lacks its subject.
        if (!NoticeListManager.instance.Exists())
            throw new PlaytestException($"The notice went before {picture} was taken.");
        gallery.Shot(picture);
    }

    /// <summary>
    /// True for steps that wait on the player, put a control in focus or start a camera move.
    /// </summary>
    static bool AsksSomething(CinematicSettings step) =>
        step.focusCanvas.focusState || step.cinematicStep is CinematicStep.CONTINUE_IF or CinematicStep.WAIT_ON_TRIGGER_ENTER
            or CinematicStep.WAIT_TO_PUT_MOBILE or CinematicStep.WAITING_FISH_STATE || step.moveCamera.startingMove;

    /// <summary>
    /// Of several lines in a row by one speaker only the last counts: three lines give one picture,
    /// at the third.
    /// </summary>
    static bool ExplainsAScreen(CinematicSettings step) =>
        step.cinematicStep is CinematicStep.SHOW_MSG_INFO or CinematicStep.GIVE_FAKE_ITEM
        || (step.cinematicStep == CinematicStep.SHOW_NPC_DIALOGUE && !CinematicSystem.instance.NextStepIsSameNpcDialogue());

    static void OpenLog(Playthrough play, Gallery gallery, string picture)
    {
        play.Tap("Quests");
        play.Wait(0.6f);
        gallery.Shot(picture);
        play.Tap("QuestLogScreen/Close");
        // Returns only once the log has gone, so that callers can tap the world again.
        play.UntilGone("QuestLogScreen");
    }
}
