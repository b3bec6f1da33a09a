namespace Corvel.AssetLink;

/// <summary>
/// Holds once for each gimmick that a character has entered. Holding for every gimmick on every step would raise a
/// key per gimmick per frame and exhaust the event pool, so each gimmick is reported once; and it waits for the entry,
/// since a key for every gimmick at the battle's first step would tell of entries that have not happened.
/// </summary>
public class GimmickEnterConditionNode : ConditionNode
{
    private readonly HashSet<BasicGimmick> reported = new();

    public override bool Match(ILinker node, IMonitor monitor)
    {
        var gimmick = Monitors.As<GimmickMonitor>(monitor).character;
        return gimmick.Entered && reported.Add(gimmick);
    }
}
