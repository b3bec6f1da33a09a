using System.Text.Json.Nodes;

namespace CorvelGameLib;

/// <summary>A page of the purchase history.</summary>
public sealed class TransactionHistory : PluginObjectBase
{
    public TransactionHistory(string? json)
        : base(json) { }

    public bool hasMore() => optBool("has_next", false);

    // The position is read as decimal text; a text that is no number gives 0, the first page, rather than an error
    // that would end the history view.
    public int getOffset() => TextAsInt("offset");

    public int getLimit() => TextAsInt("limit");

    public List<Transaction> getTransactions() =>
        Member("transactions") is JsonArray array
            ? [.. array.OfType<JsonObject>().Select(item => new Transaction((JsonObject)item.DeepClone()))]
            : [];
}
