namespace Server.Routes;

/// <summary>
/// The payment service's store. Nothing costs real money here: every price is zero and every description says so.
/// </summary>
static class StoreProducts
{
    const string FreeNotice = "実際の料金はかかりません。";

    public static readonly StoreProduct[] All =
    [
        new("gem_060", "ジェム 60個", 60, 0),
        new("gem_300", "ジェム 300個", 300, 20),
        new("gem_980", "ジェム 980個", 980, 120),
        new("gem_2600", "ジェム 2600個", 2600, 400),
    ];

    public static StoreProduct? Find(string id) => All.FirstOrDefault(product => product.Id == id);

    public static string Description(StoreProduct product) =>
        product.BonusGems == 0 ? FreeNotice : $"おまけ {product.BonusGems}個つき。{FreeNotice}";
}

/// <summary>A store product: its id, name, the paid gems it brings and the free gems that come with them.</summary>
sealed record StoreProduct(string Id, string Name, int PaidGems, int BonusGems);
