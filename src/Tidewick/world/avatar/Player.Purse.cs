/*
 * Keeps the avatar's two balances, money and coin, and a running total of the money gained. The
 * Add and Remove methods work out the new balance and pass it to SetMoney or SetCoin, which store
 * it and refresh the main screen, and then send flying icons if the caller asked for them. Only
 * gains of money go on to the achievements and the score.
 */
namespace Tidewick;

public sealed partial class Player
{
    const int LeaderboardMoneyLimit = 500_000_000;

    public int startingMoney = 40;
    public int startingCoins = 5;
    public int money;
    public int totalMoney;

    /// <summary>Gems.</summary>
    public int coin;

    public int GetMoney() => money;

    public int GetTotalMoney() => totalMoney;

    public int GetCoin() => coin;

    /// <summary>
    /// AddMoney raises this and RemoveMoney leaves it alone: gaining 100 and spending 30 adds 100
    /// here but 70 to money.
    /// </summary>
    public void AddTotalMoney(int value) => totalMoney += value;

    public void SetTotalMoney(int value) => totalMoney = value;

    /// <summary>
    /// Loading restores the balance through this and not through AddMoney, which would count the
    /// saved money as newly gained.
    /// </summary>
    public void SetMoney(int value)
    {
        money = value;
        MainScreenManager.instance.UpdateMoney();
    }

    public void AddMoney(int value, bool showEffect = false, SceneObject? moneyViewReference = null)
    {
        AddTotalMoney(value);
        SetMoney(money + value);
        FlyIcons(showEffect, Types.ScreenEffectType.MONEY, 1, moneyViewReference);
        // Judged by the balance after the gain, not by totalMoney, so money spent on the way does
        // not count.
        Achievements.ReportReached(money,
            (10_000, "economist"), (100_000, "rich"), (1_000_000, "millionaire"), (10_000_000, "worlds_owner"));
        // A balance of 499,999,999 is sent as it is; from 500,000,000 up the score sent is 0.
        Achievements.Score("money", money < LeaderboardMoneyLimit ? money : 0);
    }

    public void RemoveMoney(int value, bool showEffect = false, SceneObject? moneyViewReference = null)
    {
        SetMoney(money - value);
        FlyIcons(showEffect, Types.ScreenEffectType.MONEY, -1, moneyViewReference);
    }

    public void SetCoin(int value)
    {
        coin = value;
        MainScreenManager.instance.UpdateCoin();
    }

    public void AddCoin(int value, bool showEffect = false, SceneObject? moneyViewReference = null)
    {
        SetCoin(coin + value);
        FlyIcons(showEffect, Types.ScreenEffectType.GEM, 1, moneyViewReference);
    }

    public void RemoveCoin(int value, bool showEffect = false, SceneObject? moneyViewReference = null)
    {
        SetCoin(coin - value);
        FlyIcons(showEffect, Types.ScreenEffectType.GEM, -1, moneyViewReference);
    }

    static void FlyIcons(bool show, Types.ScreenEffectType type, int direction, SceneObject? from)
    {
        if (show)
            ScreenEffectManager.instance.AddEffect(type, direction, from);
    }
}
