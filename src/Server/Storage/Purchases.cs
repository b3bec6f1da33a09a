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

    /// <summary>Keeps the purchase id an order was given, for the one product it was given for.</summary>
    public void RecordOrder(ulong playerId, string purchaseId, string productId) =>
        sql.Execute(
            "INSERT INTO orders (player_id, purchase_id, product_id) VALUES ($player, $purchase, $product)",
            ("$player", (long)playerId),
            ("$purchase", purchaseId),
            ("$product", productId)
        );

    /// <summary>The product the player ordered under <paramref name="purchaseId"/>, or null for an id no order of
    /// theirs was given.</summary>
    public string? OrderedProduct(ulong playerId, string purchaseId) =>
        sql.Scalar(
            "SELECT product_id FROM orders WHERE player_id = $player AND purchase_id = $purchase",
            ("$player", (long)playerId),
            ("$purchase", purchaseId)
        ) as string;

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
