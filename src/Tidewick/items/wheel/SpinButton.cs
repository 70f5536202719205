/*
 * Checks and spends the charges behind one spin button. FreeSpin, WatchSpin and PaySpin each ask
 * CanSpin first, and all end in SpendCharge, which starts the wheel. The video way takes a detour:
 * the ad gets RouletteManager.RewardSpin as its callback, and that calls ProcessWatchSpin.
 */
namespace Tidewick;

/// <summary>One way to spin the wheel (free, for a video or for gems) with its charges for the period.</summary>
public sealed class SpinButton : Component
{
    public Button button;
    public int totalCharges;
    public int resetCharges;
    public int payValue;
    public Label? payText;
    public Label? leftText;

    bool CanSpin => totalCharges > 0 && RouletteManager.instance.HasPrizesLeft;

    protected override void OnEnable() => UpdateButton();

    public void UpdateButton()
    {
        button.Interactable = totalCharges > 0;
        if (payText.Exists())
            payText.Text = $"{payValue}";
        if (leftText.Exists())
            leftText.Text = $"{totalCharges} {Localisation.Translate(totalCharges < 2 ? "left_spin" : "left_spins")}";
    }

    public void LockButton() => button.Interactable = false;

    public void FreeSpin()
    {
        if (CanSpin)
            SpendCharge();
    }

    public void WatchSpin()
    {
        if (CanSpin)
            AdsManager.instance.ShowReward(RouletteManager.instance.RewardSpin, "watch_spin_wheel");
    }

    /// <summary>
    /// Does not ask CanSpin again; WatchSpin did so before the video.
    /// </summary>
    public void ProcessWatchSpin() => SpendCharge();

    public void PaySpin()
    {
        if (!CanSpin)
            return;
        if (!Wallet.CanAfford(payValue, Types.MoneyType.GEM))
        {
            MsgInfoManager.instance.Show("cant_spin_pay", Types.MsgInfoPos.BOTTON);
            return;
        }
        Wallet.Pay(payValue, Types.MoneyType.GEM);
        SpendCharge();
    }

    public void ResetButton()
    {
        totalCharges = resetCharges;
        UpdateButton();
    }

    public int GetTotalCharges() => totalCharges;

    /// <summary>
    /// Leaves the button and its text as they were; RouletteManager.load calls UpdateLayouts once
    /// all the charges are in.
    /// </summary>
    public void SetTotalCharges(int value) => totalCharges = value;

    void SpendCharge()
    {
        // Spin refreshes the buttons while the old count still stands, so this one is refreshed
        // again after the charge is taken.
        RouletteManager.instance.Spin();
        totalCharges--;
        UpdateButton();
    }
}
