using Server.Master;

namespace Server.Players;

/// <summary>The player parameters open now: how much Crenn and how many tips a player may hold, and how many
/// followers a player may have. Without a row nothing is capped.</summary>
static class PlayerLimits
{
    static Row? Current(Catalogue catalogue, DateTimeOffset now) =>
        catalogue.Rows("PlayerParameter").FirstOrDefault(row => Periods.IsOpen(row, now));

    public static long MaxCrenn(Catalogue catalogue, DateTimeOffset now) => Limit(Current(catalogue, now), "max_crenn");

    public static long MaxTip(Catalogue catalogue, DateTimeOffset now) => Limit(Current(catalogue, now), "max_tip");

    public static long MaxFollower(Catalogue catalogue, DateTimeOffset now) =>
        Limit(Current(catalogue, now), "max_follower");

    static long Limit(Row? row, string column) => row?.UInt(column) is { } value and > 0 ? value : long.MaxValue;
}
