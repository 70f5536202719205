/*
 * Holds the state of the wheel's period: the prizes won, the charges left and the time elapsed. A
 * spin sets locked, OnUpdate then counts the time, and ResetRoulette clears everything and stops
 * the count until the next spin. UpdateLayouts brings the buttons and the countdown in line with
 * that state, so it follows each larger change to it. Saving and loading go by array position.
 */
namespace Tidewick;

/// <summary>The prize wheel. Each prize can be won once in a period, which starts with the first spin.</summary>
public sealed partial class RouletteManager : SaveLoad
{
    const string SlotsKey = "roulette_values";
    const string ChargesKey = "button_spin_values";
    const string ElapsedKey = "roulette_curResetTime";
    const string RunningKey = "roulette_locked";
    /// <summary>
    /// This and GemButton are positions in spinButtons, so the array's order must match them:
    /// RewardSpin spends a charge of entry 1, and the alwaysSpin reset watches entry 2.
    /// </summary>
    const int VideoButton = 1;
    const int GemButton = 2;
    const float SecondsBetweenRefreshes = 30;

    public SceneObject screen;
    public RouletteSlotSettings[] rouletteSlots = [];
    public SpinButton[] spinButtons = [];
    public Label remainingText;
    public Animator shinnySpotAnimator;
    public Sprite normalSlotSpr;
    public Sprite specialSlotSpr;
    public float timeToReset = 86_400;

    /// <summary>Seconds into the period. Single precision could not add a frame's time to a figure this large.</summary>
    public double curResetTime;

    /// <summary>A period is running.</summary>
    public bool locked;

    public TimeSpan t;
    public float lastSec;

    public static RouletteManager instance => Instance.Find<RouletteManager>(includeInactive: false);

    public bool HasPrizesLeft => rouletteSlots.Any(settings => !settings.alreadyGet);

    protected override void OnUpdate()
    {
        if (!locked)
            return;
        curResetTime += Clock.UnscaledDelta;
        // With alwaysSpin on, the period also ends early, as soon as the gem button has no charges
        // left.
        if (curResetTime >= timeToReset || (Global.instance.alwaysSpin && spinButtons[GemButton].totalCharges <= 0))
            ResetRoulette();
        if (IsOpen() && Clock.Time - lastSec >= SecondsBetweenRefreshes)
            RefreshCountdown();
    }

    public void Show()
    {
        foreach (var settings in rouletteSlots)
        {
            // Build makes the slot visible again, so a won prize has to be hidden after it, not
            // before.
            settings.slot.Build(settings.isSpecialSlot);
            if (settings.alreadyGet)
                settings.slot.HideSlot();
        }
        screen.SetActive(true);
        UpdateLayouts();
    }

    public void Hide() => screen.SetActive(false);

    public bool IsOpen() => screen.ActiveSelf;

    public void ResetRoulette()
    {
        curResetTime = 0;
        locked = false;
        foreach (var settings in rouletteSlots)
        {
            settings.alreadyGet = false;
            settings.slot.ResetSlot();
        }
        foreach (var button in spinButtons)
            button.ResetButton();
        UpdateLayouts();
    }

    public void UpdateLayouts()
    {
        remainingText.Owner.SetActive(locked);
        foreach (var button in spinButtons)
            button.UpdateButton();
        RefreshCountdown();
    }

    public override void save() => GuardSave(() =>
    {
        // The records carry no names, so reordering rouletteSlots or spinButtons would hand saved
        // wins and charges to other entries.
        SecurePrefs.set(SlotsKey, string.Concat(rouletteSlots.Select(settings => $"{SaveText.Flag(settings.alreadyGet)}|")));
        SecurePrefs.set(ChargesKey, string.Concat(spinButtons.Select(button => $"{button.GetTotalCharges()}|")));
        // The stored figure is single precision, which near 86,400 has steps of 1/128 second, so a
        // save rounds the elapsed time only slightly.
        SecurePrefs.set(ElapsedKey, (float)curResetTime);
        SecurePrefs.set(RunningKey, locked ? 1 : 0);
    });

    public override void load()
    {
        // Turns true only on the last line of the guarded block, so a load that breaks off at any
        // step leaves it false.
        var complete = false;
        GuardLoad(() =>
        {
            foreach (var (slot, won) in ReadNumbers(SlotsKey, rouletteSlots))
                slot.alreadyGet = won == 1;
            foreach (var (button, charges) in ReadNumbers(ChargesKey, spinButtons))
                button.SetTotalCharges(charges);
            curResetTime = SavedRecords.InRange(ElapsedKey, SecurePrefs.getFloat(ElapsedKey, 0), 0, timeToReset);
            locked = SecurePrefs.getInt(RunningKey, 0) == 1;
            var secondsAway = TimeAway.ClaimSeconds<RouletteManager>();
            // Time away is added after the range check and may pass the limit: 80,000 stored and
            // 10,000 away give 90,000, and the next OnUpdate ends the period.
            if (locked && curResetTime != 0)
                curResetTime += secondsAway;
            UpdateLayouts();
            complete = true;
        });

        // A half-read wheel must never be saved over the stored one.
        loaded = complete;
    }

    static IEnumerable<(T Place, int Number)> ReadNumbers<T>(string key, IReadOnlyList<T> places) =>
        SavedRecords.ReadInPlace(key, SecurePrefs.getString(key, ""), places, "place", record => record.Int(0));

    void RefreshCountdown()
    {
        // Any refresh, not just the periodic one, restarts the 30-second wait in OnUpdate.
        lastSec = Clock.Time;
        t = TimeSpan.FromSeconds(timeToReset - curResetTime);
        // Parts of a unit are dropped: 5,400 seconds left show as 1 hour, 3,599 as 59 minutes, and
        // under a minute as 0.
        var (amount, unit) = t.TotalHours >= 1 ? ((int)t.TotalHours, "hours") : (t.Minutes, "minutes");
        remainingText.Text = $"{Localisation.Translate("reset_in")} {amount} {Localisation.Translate(unit)}";
        if (IsOpen())
            shinnySpotAnimator.Play($"Roulette{Dice.Range(1, 3)}", shinnySpotAnimator.NormalizedTime);
    }
}
