using Server.Master;

namespace Server.Shop;

/// <summary>
/// The payment service's store, as the store product table lists it. Nothing costs real money here: every price is
/// zero and every description says so.
/// </summary>
static class StoreProducts
{
    public const string Table = "StoreProduct";
    public const int GemType = 0;
    public const int PassType = 1;
    const string FreeNotice = "実際の料金はかかりません。";

    /// <summary>The products on sale at the time, in the table's order.</summary>
    public static IEnumerable<StoreProduct> OnSale(Catalogue catalogue, DateTimeOffset now) =>
        catalogue.Rows(Table).Where(row => Periods.IsOpen(row, now)).Select(From);

    public static StoreProduct? Find(Catalogue catalogue, DateTimeOffset now, string id) =>
        OnSale(catalogue, now).FirstOrDefault(product => product.Id == id);

    public static string Description(StoreProduct product) =>
        product.Type == PassType ? $"{product.ValidDays}日間、毎日ジェム{product.IssuingGems}個が届きます。{FreeNotice}"
        : product.BonusGems == 0 ? FreeNotice
        : $"おまけ {product.BonusGems}個つき。{FreeNotice}";

    static StoreProduct From(Row row) =>
        new(
            row.Text("product_id"),
            row.Text("name"),
            row.Int("product_type"),
            row.Int("paid_gem"),
            row.Int("bonus_gem"),
            row.Int("limited_count"),
            row.Int("priority"),
            row.Text("thumbnail"),
            row.Text("amenity_label"),
            row.Int("valid_days"),
            row.Int("ticket_issuing_gem")
        );
}

/// <summary>
/// A store product: its id and name, its type (gems or a pass), the paid gems it brings and the free gems that come
/// with them, how many times one player may buy it (0 for any number), its place in the list and its picture, and
/// for a pass the amenity it holds, for how many days, and the free gems it issues on each of them.
/// </summary>
sealed record StoreProduct(
    string Id,
    string Name,
    int Type,
    int PaidGems,
    int BonusGems,
    int LimitedCount,
    int Priority,
    string Thumbnail,
    string AmenityLabel,
    int ValidDays,
    int IssuingGems
);
