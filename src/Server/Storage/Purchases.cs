namespace Server.Storage;

/// <summary>The purchases granted, so a purchase sent twice brings its gems once, and a limited product is counted.</summary>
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

    public bool IsRecorded(ulong playerId, string purchaseId) =>
        sql.Scalar(
            "SELECT 1 FROM purchases WHERE player_id = $player AND purchase_id = $purchase",
            ("$player", (long)playerId),
            ("$purchase", purchaseId)
        )
            is not null;

    /// <summary>How many times the player has bought the product.</summary>
    public int Count(ulong playerId, string productId) =>
        Convert.ToInt32(
            sql.Scalar(
                "SELECT COUNT(*) FROM purchases WHERE player_id = $player AND product_id = $product",
                ("$player", (long)playerId),
                ("$product", productId)
            ),
            System.Globalization.CultureInfo.InvariantCulture
        );
}
