using Nemor;

public static partial class MasterLotteryExtension
{
    /// <summary>Whether the lottery is in its period; false without a row, or while the table is not loaded.</summary>
    public static bool IsOpen(uint id, DateTime utcTime)
    {
        MasterLotteryRow row = GetInstance().Find(id);
        return row != null && MasterUtils.IsOpen(utcTime, row.OpenedAt, row.ClosedAt);
    }
}
