namespace CorvelGameLib;

/// <summary>The paid gems that can be refunded when the service ends, with the refund's payback code.</summary>
public sealed class RefundBalance(string? json) : PluginObjectBase(json)
{
    public int getCharge() => TextAsInt("balance_charge_gem");

    public int getFree() => TextAsInt("balance_free_gem");

    public int getTotal() => TextAsInt("balance_total_gem");

    public string? getPaybackCode() => Text("payback_code");
}
