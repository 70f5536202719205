namespace Tidewick;

/// <summary>Tests and takes a price in either currency.</summary>
public static class Wallet
{
    public static bool CanAfford(int price, Types.MoneyType currency) => currency switch
    {
        Types.MoneyType.MONEY => price <= Player.instance.GetMoney(),
        Types.MoneyType.GEM => price <= Player.instance.GetCoin(),
        _ => false,
    };

    /// <summary>Takes the price, and saves with what it bought; coins fly when <paramref name="effectFrom"/> is given.</summary>
    public static void Pay(int price, Types.MoneyType currency, SceneObject? effectFrom = null)
    {
        if (currency == Types.MoneyType.MONEY)
            Player.instance.RemoveMoney(price, effectFrom.Exists(), effectFrom);
        else
            Player.instance.RemoveCoin(price, effectFrom.Exists(), effectFrom);
        SecurePrefs.SaveSoon();
    }

    /// <summary>Says that the price is too high. Each refusal has a twin term for gems.</summary>
    public static void Refuse(string term, Types.MoneyType currency) =>
        MsgInfoManager.instance.Show(currency == Types.MoneyType.MONEY ? term : term + "_gem", Types.MsgInfoPos.BOTTON);
}
