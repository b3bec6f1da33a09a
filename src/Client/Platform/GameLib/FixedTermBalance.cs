using System.Globalization;

namespace CorvelGameLib;

/// <summary>Gems that expire on a date: paid and free amounts and their expiry dates.</summary>
public sealed class FixedTermBalance(System.Text.Json.Nodes.JsonObject? table) : PluginObjectBase(table)
{
    public string? getCharge() => Text("amount_charge");

    public string? getFree() => Text("amount_free");

    public string getTotal() =>
        (convertToInt(getCharge()) + convertToInt(getFree())).ToString(CultureInfo.InvariantCulture);

    public string? getChargeExpirationDate() => Text("expire_charge");

    public string? getFreeExpirationDate() => Text("expire_free");
}
