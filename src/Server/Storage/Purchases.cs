namespace Server.Storage;

/// <summary>The purchases granted, so a purchase sent twice brings its gems once.</summary>
sealed class Purchases(Sql sql)
{
    /// <summary>Records the purchase; false when it was already recorded.</summary>
    public bool TryRecord(ulong playerId, string purchaseId, string productId) =>
        sql.Execute(
            "INSERT OR IGNORE INTO purchases (player_id, purchase_id, product_id) VALUES ($player, $purchase, $product)",
            ("$player", (long)playerId),
            ("$purchase", purchaseId),
            ("$product", productId)
        ) == 1;
}
