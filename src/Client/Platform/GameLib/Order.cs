namespace CorvelGameLib;

/// <summary>An order opened for a product, to be submitted once the store has charged it.</summary>
public sealed class Order : PluginObjectBase
{
    public Order(string? json)
        : base(json) { }

    public string? getPurchaseId() => Text("purchase_id");

    public string? getProductId() => Text("product_id");

    public bool getNeedCaution() => optBool("need_caution", false);

    public string? getReceipt() => Text("receipt");

    public string? getSignature() => Text("signature");
}
