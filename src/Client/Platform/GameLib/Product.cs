using System.Globalization;

namespace CorvelGameLib;

/// <summary>One purchasable product of the store list, with its gem amounts kept as the store sends them.</summary>
public class Product
{
    public string productId;
    public string total;
    public string charge;
    public string free;

    public string getProductId() => productId;

    public int getTotal() => Amount(total);

    public int getCharge() => Amount(charge);

    public int getFree() => Amount(free);

    private static int Amount(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
