using Nemor;

public static partial class MasterHomeBackgroundExtension
{
    /// <summary>The first background open at the current server time.</summary>
    public static MasterHomeBackgroundRow FindOpening(this MasterHomeBackground instance) =>
        instance.Find(row => MasterUtils.IsOpen(ServerTime.serverTime, row.OpenedAt, row.ClosedAt));
}
