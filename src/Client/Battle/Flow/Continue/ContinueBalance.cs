namespace Nemor;

/// <summary>The gem balance the continue offer judges by, stored as the platform's payment service reports it.</summary>
public static class ContinueBalance
{
    public static void Store(CorvelGameLib.Balance balance)
    {
        var data = GameData.instance;
        if (data.balance == null)
            data.balance = new GameData.Balance(balance);
        else
            data.balance.Update(balance.getCharge(), balance.getFree());
    }

    public static long Total => GameData.instance.balance?.total ?? 0;
}
