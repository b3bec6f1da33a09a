/*
 * Reads gem amounts by key, either from an answer's text or from an already parsed table, such as
 * the one a take-over verification holds.
 */
namespace CorvelGameLib;

/// <summary>The gem balance: paid, free and their total.</summary>
public sealed class Balance : PluginObjectBase
{
    public Balance(string? json)
        : base(json) { }

    public Balance(System.Text.Json.Nodes.JsonObject? table)
        : base(table) { }

    public int getCharge() => readAsInt("balance_charge_gem");

    public int getFree() => readAsInt("balance_free_gem");

    public int getTotal() => readAsInt("balance_total_gem");
}
