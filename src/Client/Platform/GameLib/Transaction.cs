/*
 * Reads one history entry from its JSON object on demand; TransactionHistory builds these from
 * clones of its "transactions" entries.
 */
namespace CorvelGameLib;

/// <summary>One change of the gem balance in the purchase history.</summary>
public sealed class Transaction : PluginObjectBase
{
    public Transaction(System.Text.Json.Nodes.JsonObject? table)
        : base(table) { }

    public int getType() => TextAsInt("transaction_type");

    public string? getDate() => Text("date");

    public string? getReason() => Text("reason");

    public int getCharge() => TextAsInt("balance_change_charge");

    public int getFree() => TextAsInt("balance_change_free");

    /// <summary>
    /// Read as a double, unlike the gem changes, which go through text to an int.
    /// </summary>
    public double getPrice() => readAsDouble("price");

    public string? getExpireChargeDate() => Text("expire_charge");

    public string? getExpireFreeDate() => Text("expire_free");

    public string? getFormattedPrice() => Text("formatted_price");

    /// <summary>
    /// Values to compare with getType(): 2 means charged gems were bought, and 0 matches none of
    /// them.
    /// </summary>
    public const int TYPE_CONSUME_GEM = 1;
    public const int TYPE_PURCHASE_CHARGE_GEM = 2;
    public const int TYPE_ISSUING_FREE_GEM = 3;
}
