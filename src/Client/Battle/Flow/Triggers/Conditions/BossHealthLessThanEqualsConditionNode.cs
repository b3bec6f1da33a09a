/*
 * Tests a monitored boss's health share against a fixed threshold, with the edge state kept in
 * this node's check field.
 */
using Engine;

namespace Corvel.AssetLink;

/// <summary>Holds once when a boss's health falls to 30 % or below.</summary>
public class BossHealthLessThanEqualsConditionNode : ConditionNode
{
    public const float Threshold = 0.3f;
    public bool check;

    public override bool Match(ILinker node, IMonitor monitor)
    {
        var enemy = Monitors.As<EnemyMonitor>(monitor).character;
        if (!enemy.IsBoss || enemy.Combat == null)
            return false;
        // A maximum of 0 or less gives ratio 0, which passes the threshold.
        var ratio = Monitors.Ratio(enemy.Combat.Health, enemy.Combat.MaxHealth);
        // 250 of 1000 passes and sets check; 200 then fails, until a ratio above 0.3 clears it.
        if (!EdgeTest.Pass(ref check, ratio, Threshold))
            return false;
        Log.Info(FormattableString.Invariant($"{enemy.Combat.Health}/{enemy.Combat.MaxHealth}: {ratio}"));
        return true;
    }
}
