namespace Tidewick;

/// <summary>The floating texts with which the avatar turns an order down.</summary>
internal static class Refusals
{
    public static void TooFar() => Say("far_away");

    public static void NotPossible() => Say("not_possible");

    /// <summary>For a cast whose water holds no fish at this hour, which would otherwise end without a word.</summary>
    public static void NothingBites() => Say("nothing_bites");

    public static void NoEnergy()
    {
        Say("without_energy");
        AddEnergyScreenManager.instance.Show(false);
    }

    static void Say(string term) => UpperInfoManager.instance.Show(Localisation.Translate(term), Color.White);
}
