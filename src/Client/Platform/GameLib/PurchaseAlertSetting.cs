/*
 * Keeps both values in the JSON object itself, so a setting parsed from text and one built from
 * values are read through the same getters.
 */
namespace CorvelGameLib;

/// <summary>The player's spending alert: whether it is on and at which monthly amount.</summary>
public sealed class PurchaseAlertSetting : PluginObjectBase
{
    public PurchaseAlertSetting(string? json)
        : base(json) { }

    public PurchaseAlertSetting(bool alertPurchase, double thresholdAmount)
    {
        AlertPurchase = alertPurchase;
        ThresholdAmount = thresholdAmount;
    }

    public bool AlertPurchase
    {
        get => optBool("purchaseAlert", false);
        // The object is created on the first write if there is none yet.
        set => (mJsonData ??= [])["purchaseAlert"] = value;
    }

    public double ThresholdAmount
    {
        get => optDouble("thresholdAmount", 0);
        set => (mJsonData ??= [])["thresholdAmount"] = value;
    }
}
