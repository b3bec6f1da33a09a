using System.Globalization;

namespace Server.Storage;

/// <summary>
/// The one ledger of paid and free gems, shared by the game's routes and the payment service. Spending takes free gems
/// first, so paid gems last longest. Every change is written to the history.
/// </summary>
sealed class GemLedger(Sql sql, DateTimeOffset now)
{
    public const int ConsumeType = 1;
    public const int PurchaseType = 2;
    public const int IssueFreeType = 3;

    public (int paid, int free) Balance(ulong playerId)
    {
        using var reader = sql.Reader("SELECT paid, free FROM wallets WHERE player_id = $id", ("$id", (long)playerId));
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt32(1)) : (0, 0);
    }

    /// <summary>Adds free gems; a grant that would take the balance past the 32-bit limit the client reads brings only
    /// what fits.</summary>
    public void AddFree(ulong playerId, int amount, string reason)
    {
        var (paid, free) = Balance(playerId);
        var room = (long)int.MaxValue - paid - free;
        var added = (int)Math.Clamp(amount, 0, Math.Max(room, 0));
        Change(playerId, 0, added, IssueFreeType, reason);
    }

    /// <summary>Adds bought gems; a purchase that would take the balance past the 32-bit limit is refused.</summary>
    public void AddPaid(ulong playerId, int amount, string reason)
    {
        var (paid, free) = Balance(playerId);
        Api.RequestRules.Sum((long)paid + free, amount, "gem balance");
        Change(playerId, amount, 0, PurchaseType, reason);
    }

    /// <summary>Spends <paramref name="amount"/> gems, free ones first; false, changing nothing, when there are too
    /// few, or only paid gems may be used and there are too few of those.</summary>
    public bool TrySpend(ulong playerId, int amount, string reason, bool paidOnly = false)
    {
        var (paid, free) = Balance(playerId);
        var fromFree = paidOnly ? 0 : Math.Min(free, amount);
        var fromPaid = amount - fromFree;
        if (fromPaid > paid)
            return false;
        Change(playerId, -fromPaid, -fromFree, ConsumeType, reason);
        return true;
    }

    /// <summary>The paid gems bought since the first of this month (UTC).</summary>
    public int PaidPurchasedThisMonth(ulong playerId)
    {
        var start = new DateTime(now.UtcDateTime.Year, now.UtcDateTime.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        return Convert.ToInt32(
            sql.Scalar(
                "SELECT COALESCE(SUM(paid_change), 0) FROM gem_history WHERE player_id = $id AND type = $type "
                    + "AND at >= $start",
                ("$id", (long)playerId),
                ("$type", PurchaseType),
                ("$start", start.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
            ),
            CultureInfo.InvariantCulture
        );
    }

    /// <summary>The player's gem changes, newest first.</summary>
    public List<GemChange> History(ulong playerId, int offset, int limit)
    {
        using var reader = sql.Reader(
            "SELECT type, paid_change, free_change, reason, at FROM gem_history WHERE player_id = $id "
                + "ORDER BY id DESC LIMIT $limit OFFSET $offset",
            ("$id", (long)playerId),
            ("$limit", limit),
            ("$offset", offset)
        );
        var changes = new List<GemChange>();
        while (reader.Read())
            changes.Add(
                new(
                    reader.GetInt32(0),
                    reader.GetInt32(1),
                    reader.GetInt32(2),
                    reader.GetString(3),
                    reader.GetString(4)
                )
            );
        return changes;
    }

    void Change(ulong playerId, int paid, int free, int type, string reason)
    {
        sql.Execute(
            "INSERT INTO wallets (player_id, paid, free) VALUES ($id, $paid, $free) "
                + "ON CONFLICT(player_id) DO UPDATE SET paid = paid + $paid, free = free + $free",
            ("$id", (long)playerId),
            ("$paid", paid),
            ("$free", free)
        );
        sql.Execute(
            "INSERT INTO gem_history (player_id, type, paid_change, free_change, reason, at) "
                + "VALUES ($id, $type, $paid, $free, $reason, $at)",
            ("$id", (long)playerId),
            ("$type", type),
            ("$paid", paid),
            ("$free", free),
            ("$reason", reason),
            ("$at", now.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
        );
    }
}
