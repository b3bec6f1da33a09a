/*
 * Holds one page of expiring gem balances, built once in the constructor; the paging fields are
 * read from the same answer on demand.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace CorvelGameLib;

/// <summary>A page of the gem balances by expiry date.</summary>
public sealed class BalanceList : PluginObjectBase
{
    readonly List<FixedTermBalance> balances;

    /// <summary>
    /// Entries that are not objects are dropped, and each clone is a node without a parent.
    /// </summary>
    public BalanceList(string? json)
        : base(json) =>
        balances = Member("balances") is JsonArray array
            ? [.. array.OfType<JsonObject>().Select(item => new FixedTermBalance((JsonObject)item.DeepClone()))]
            : [];

    /// <summary>
    /// Adds up this page only: entries totalling 30 and 20 give "50".
    /// </summary>
    public string getTotalBalance() =>
        balances.Sum(balance => convertToInt(balance.getTotal())).ToString(CultureInfo.InvariantCulture);

    public bool hasMore() => optBool("has_next", false);

    public string? getOffset() => Text("offset");

    public string? getLimit() => Text("limit");

    public List<FixedTermBalance> getBalances() => balances;
}
