using System.Text.Json.Nodes;

namespace CorvelGameLib;

/// <summary>The store's product list, as received.</summary>
public sealed class ProductList : PluginObjectBase
{
    readonly List<Product>? products;

    public ProductList(string? json)
        : base(json) =>
        products = Member("products") is JsonArray array
            ? [.. array.OfType<JsonObject>().Select(item => new Product(item.ToJsonString()))]
            : null;

    public int getWelcome() => readAsInt("welcome");

    public Product? getProduct(int index) =>
        products != null && index >= 0 && index < products.Count ? products[index] : null;

    // An answer without a product list counts as none.
    public int getProductCount() => products?.Count ?? 0;
}
