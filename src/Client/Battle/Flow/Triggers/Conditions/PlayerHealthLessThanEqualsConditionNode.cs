namespace Corvel.AssetLink;

/// <summary>Holds once when a shown, living, player-controlled member's health falls to the value's share or below.</summary>
public class PlayerHealthLessThanEqualsConditionNode : ConditionNode
{
    public bool check;

    public override bool Match(ILinker node, IMonitor monitor)
    {
        var player = Monitors.As<PlayerMonitor>(monitor).character;
        if (!player.sceneObject.activeInHierarchy || player.IsDead || player.is_npc || player.Combat == null)
            return false;
        return EdgeTest.Pass(
            ref check,
            Monitors.Ratio(player.Combat.Health, player.Combat.MaxHealth),
            value.floatValue
        );
    }
}
