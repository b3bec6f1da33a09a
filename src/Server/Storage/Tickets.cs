using System.Globalization;

namespace Server.Storage;

/// <summary>
/// The passes a player holds, one per amenity: when it began, when it ends, and on how many of its days its free
/// gems were issued. Times are UTC, written "yyyy-MM-dd HH:mm:ss".
/// </summary>
sealed class Tickets(Sql sql, DateTimeOffset now)
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>A held pass may be bought again once this little of it is left; the new days follow the old.</summary>
    public static readonly TimeSpan RenewalWindow = TimeSpan.FromDays(5);

    public IReadOnlyList<HeldTicket> Held(ulong playerId)
    {
        var held = new List<HeldTicket>();
        using var reader = sql.Reader(
            "SELECT amenity_label, product_id, started_at, ends_at, issued_days FROM tickets WHERE player_id = $id "
                + "ORDER BY amenity_label",
            ("$id", (long)playerId)
        );
        while (reader.Read())
            held.Add(
                new HeldTicket(
                    reader.GetString(0),
                    reader.GetString(1),
                    Parse(reader.GetString(2)),
                    Parse(reader.GetString(3)),
                    reader.GetInt32(4)
                )
            );
        return held;
    }

    /// <summary>The pass of the amenity that has not ended yet, or null.</summary>
    public HeldTicket? Current(ulong playerId, string amenityLabel) =>
        Held(playerId).FirstOrDefault(ticket => ticket.AmenityLabel == amenityLabel && ticket.EndsAt > now);

    /// <summary>Whether the amenity's pass may be bought now: none is held, or the one held is about to end.</summary>
    public bool MayBuy(ulong playerId, string amenityLabel) =>
        Current(playerId, amenityLabel) is not { } held || held.EndsAt - now <= RenewalWindow;

    /// <summary>Grants the days of a pass bought now: they follow a pass still running, or start a new one.</summary>
    public void Grant(ulong playerId, string amenityLabel, string productId, int days)
    {
        if (Current(playerId, amenityLabel) is { } held)
        {
            sql.Execute(
                "UPDATE tickets SET ends_at = $ends WHERE player_id = $id AND amenity_label = $label",
                ("$ends", Format(held.EndsAt.AddDays(days))),
                ("$id", (long)playerId),
                ("$label", amenityLabel)
            );
            return;
        }
        sql.Execute(
            "INSERT OR REPLACE INTO tickets (player_id, amenity_label, product_id, started_at, ends_at, issued_days) "
                + "VALUES ($id, $label, $product, $start, $ends, 0)",
            ("$id", (long)playerId),
            ("$label", amenityLabel),
            ("$product", productId),
            ("$start", Format(now)),
            ("$ends", Format(now.AddDays(days)))
        );
    }

    /// <summary>Notes that the pass's free gems were issued for its first <paramref name="days"/> days.</summary>
    public void SetIssuedDays(ulong playerId, string amenityLabel, int days) =>
        sql.Execute(
            "UPDATE tickets SET issued_days = $days WHERE player_id = $id AND amenity_label = $label",
            ("$days", days),
            ("$id", (long)playerId),
            ("$label", amenityLabel)
        );

    public static string Format(DateTimeOffset time) =>
        time.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);

    static DateTimeOffset Parse(string text) =>
        DateTimeOffset.ParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
}

/// <summary>A pass held: its amenity, the product it was bought as, its period and the days whose gems were issued.</summary>
sealed record HeldTicket(
    string AmenityLabel,
    string ProductId,
    DateTimeOffset StartedAt,
    DateTimeOffset EndsAt,
    int IssuedDays
)
{
    /// <summary>The days of the pass begun by <paramref name="now"/>, at most all of them.</summary>
    public int DaysDue(DateTimeOffset now)
    {
        var total = (int)Math.Ceiling((EndsAt - StartedAt).TotalDays);
        var begun = now < StartedAt ? 0 : (int)Math.Floor((now - StartedAt).TotalDays) + 1;
        return Math.Min(begun, total);
    }
}
