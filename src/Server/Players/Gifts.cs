using System.Globalization;

namespace Server.Players;

/// <summary>
/// The player's gift box: what the server holds for the player until it is received. A gift opens at its open date,
/// is gone after its expiry, and is marked received (kept, not shown) once its reward reaches the player.
/// </summary>
static class Gifts
{
    /// <summary>How long a gift waits in the box before it expires.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    /// <summary>How many gifts one bulk receipt takes, oldest first.</summary>
    public const int BulkLimit = 20;

    /// <summary>The form of the dates of a gift: UTC, without an offset.</summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public const string WelcomeReason = "ようこそ、灯りの街へ";

    /// <summary>Puts a gift into the player's box, open from <paramref name="now"/>.</summary>
    public static GiftStruct Send(
        PlayerState player,
        Nemor.RewardType type,
        uint value,
        int level,
        int amount,
        string reason,
        DateTimeOffset now,
        TimeSpan? lifetime = null
    )
    {
        var gift = new GiftStruct
        {
            id = player.NewObjectId(),
            player_id = (uint)player.profile.id,
            reward_type = (int)type,
            value = value,
            level = level,
            amount = amount,
            open_date = Format(now),
            expire_date = Format(now + (lifetime ?? Lifetime)),
            received_date = "",
            reason = reason,
        };
        player.gifts.Add(gift);
        return gift;
    }

    /// <summary>The gifts the player may receive now, in the order they were sent.</summary>
    public static IEnumerable<GiftStruct> Open(PlayerState player, DateTimeOffset now) =>
        player.gifts.Where(gift => IsOpen(gift, now));

    public static bool IsOpen(GiftStruct gift, DateTimeOffset now) =>
        gift.is_receive == 0
        && Parse(gift.open_date) is { } opened
        && opened <= now
        && (Parse(gift.expire_date) is not { } expires || now < expires);

    /// <summary>Marks the gift received and keeps only a little of the past: expired and received gifts older than
    /// their lifetime are dropped.</summary>
    public static void MarkReceived(PlayerState player, GiftStruct gift, DateTimeOffset now)
    {
        gift.is_receive = 1;
        gift.received_date = Format(now);
        player.gifts.RemoveAll(old =>
            old.is_receive != 0 ? Parse(old.received_date) is { } at && at + Lifetime < now : IsExpired(old, now)
        );
    }

    static bool IsExpired(GiftStruct gift, DateTimeOffset now) =>
        Parse(gift.expire_date) is { } expires && expires <= now;

    public static string Format(DateTimeOffset moment) =>
        moment.UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture);

    static DateTimeOffset? Parse(string? text) =>
        DateTimeOffset.TryParseExact(
            text,
            DateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal,
            out var value
        )
            ? value
            : null;
}
