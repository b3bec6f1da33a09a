/*
 * Reads the answer to a spending-alert check from its JSON text; the properties look their keys up
 * on access, with 0 or false as the default.
 */
namespace CorvelGameLib;

/// <summary>Whether a purchase passes the player's monthly spending alert.</summary>
public sealed class PurchaseAlert(string? json) : PluginObjectBase(json)
{
    public double TotalAmount => optDouble("totalAmount", 0);

    public double ThresholdAmount => optDouble("thresholdAmount", 0);

    public double Price => optDouble("price", 0);

    public bool AlertPurchase => optBool("purchaseAlert", false);

    public bool DisplayAlert => optBool("displayAlert", false);
}
