namespace Corvel.AssetLink;

/// <summary>Holds once when the time left falls to the value or below: a share of the limit, or minutes.</summary>
public class GameTimeLessThanEqualsConditionNode : ConditionNode
{
    private const float SecondsPerMinute = 60f;

    public bool IsPercentage;
    public bool check;

    public override bool Match(ILinker node, IMonitor monitor)
    {
        var clock = Monitors.As<GameTimeMonitor>(monitor).GetController();
        var left = clock.GetTimeLimit();
        var measure = IsPercentage ? left / clock.GetInitTimeLimit() : left / SecondsPerMinute;
        return EdgeTest.Pass(ref check, measure, value.floatValue);
    }
}
