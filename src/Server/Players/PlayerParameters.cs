using Server.Master;

namespace Server.Players;

/// <summary>The player parameter table's limits in force: held Crenn and tips, and the ceilings of the boxes.</summary>
sealed class PlayerParameters(Row? row)
{
    public static PlayerParameters Of(Catalogue catalogue, DateTimeOffset now) =>
        new(catalogue.Rows("PlayerParameter").FirstOrDefault(candidate => Periods.IsOpen(candidate, now)));

    /// <summary>The most Crenn a player holds; without a table nothing is capped.</summary>
    public int MaxCrenn => Limit("max_crenn");

    public int MaxTip => Limit("max_tip");

    public int MaxVek => Limit("max_vek");

    public int MaxGear => Limit("max_gear");

    /// <summary>A balance raised by a gain, kept within 0 and the cap; what passes the cap is lost.</summary>
    public static int Add(int balance, long gain, int cap) => (int)Math.Clamp(balance + gain, 0, cap);

    int Limit(string column) => row == null || row.Int(column) <= 0 ? int.MaxValue : row.Int(column);
}
