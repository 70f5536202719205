/*
 * Runs one duel at a time, from StartChallenge to EndChallenge. Starting resets both scoreboard
 * sides and launches Run, which waits for the duel's end and then calls EndChallenge. The score
 * lives in the two ChallengeGraphic sides, so the result has to be read before they are zeroed.
 */
namespace Tidewick;

/// <summary>Runs a fishing duel and shows its scoreboard.</summary>
public sealed class ChallengeManager : Component
{
    public SceneObject screen;
    public ChallengeGraphic enemyGraphic;
    public ChallengeGraphic playerGraphic;
    public Challenge? reference;
    public bool inChallenge;

    Routine? duel;

    public static ChallengeManager instance => Instance.Find<ChallengeManager>(includeInactive: false);

    public static bool IsRunning => instance.Exists() && instance.inChallenge;

    public void StartChallenge(Challenge challenge)
    {
        reference = challenge;
        screen.SetActive(true);
        playerGraphic.Build(null);
        enemyGraphic.Build(challenge.enemyGraphic);
        // A run left from an earlier duel would otherwise go on waiting and end this one.
        StopRoutine(duel);
        duel = StartRoutine(Run(challenge));
    }

    public void AddPoint(bool player)
    {
        // Points count only while the scoreboard is up.
        if (screen.ActiveSelf)
            (player ? playerGraphic : enemyGraphic).challengerCount++;
    }

    public void EndChallenge()
    {
        inChallenge = false;
        // The player must be strictly ahead, so 3 to 3 is a loss.
        reference?.ProcessChallenge(win: enemyGraphic.challengerCount < playerGraphic.challengerCount);
        if (FishCatchManager.IsOpen)
            FishCatchManager.instance.EndHunt();
        playerGraphic.challengerCount = enemyGraphic.challengerCount = 0;
        reference = null;
        screen.SetActive(false);
    }

    IEnumerator<Wait> Run(Challenge challenge)
    {
        inChallenge = true;
        var limit = challenge.challengeCountToFinish;
        if (challenge.cronometerToFinish)
        {
            // The countdown must exist first, because the next wait takes its absence as the end
            // of the duel.
            yield return Wait.Until(() => CronometerManager.instance.GetLastInstantiated().Exists());
            var countdown = CronometerManager.instance.GetLastInstantiated();
            // With a limit of 5, a score of 5 to 2 ends the duel early; with NoLimit only the
            // countdown's disappearance does.
            yield return Wait.While(() => countdown.Exists()
                && (limit == Challenge.NoLimit || Math.Max(playerGraphic.challengerCount, enemyGraphic.challengerCount) < limit));
        }
        else
        {
            yield return Wait.While(() => Math.Min(playerGraphic.challengerCount, enemyGraphic.challengerCount) < limit);
        }
        EndChallenge();
    }
}
