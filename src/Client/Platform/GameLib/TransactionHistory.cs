using System.Text.Json.Nodes;

namespace CorvelGameLib;

/// <summary>A page of the purchase history.</summary>
public sealed class TransactionHistory : PluginObjectBase
{
    public TransactionHistory(string? json)
        : base(json) { }

    public bool hasMore() => optBool("has_next", false);

    public int getOffset() => TextAsInt("offset");

    public int getLimit() => TextAsInt("limit");

    public List<Transaction> getTransactions() =>
        Member("transactions") is JsonArray array
            ? [.. array.OfType<JsonObject>().Select(item => new Transaction((JsonObject)item.DeepClone()))]
            : [];
}
