namespace Corvel.AssetLink;

/// <summary>
/// Holds once for each gimmick that has been broken. Holding for every gimmick on every step would raise a key per
/// gimmick per frame and exhaust the event pool, so each gimmick is reported once; and it waits for the break, since
/// a key for a gimmick still standing would tell of a break that has not happened.
/// </summary>
public class GimmickIsDeadConditionNode : ConditionNode
{
    private readonly HashSet<BasicGimmick> reported = new();

    public override bool Match(ILinker node, IMonitor monitor)
    {
        var gimmick = Monitors.As<GimmickMonitor>(monitor).character;
        return gimmick.GetStatus() == BasicGimmick.GimmickStatus.BREAK && reported.Add(gimmick);
    }
}
