namespace Tidewick;

/// <summary>The floating texts with which the avatar turns an order down.</summary>
internal static class Refusals
{
    public static void TooFar() => Say("far_away");

    public static void NotPossible() => Say("not_possible");

    /// <summary>For a cast whose water holds no fish at this hour, which would otherwise end without a word.</summary>
    public static void NothingBites() => Say("nothing_bites");

    /// <param name="asked">The player pressed for it, so the offer of energy comes however lately it was made.</param>
    public static void NoEnergy(bool asked = false)
    {
        Say("without_energy");
        AddEnergyScreenManager.instance.Show(asked);
    }

    static void Say(string term) => UpperInfoManager.instance.Show(Localisation.Translate(term), Color.White);
}
