namespace Nemor;

/// <summary>A warning answer of the follow request: the server's message, then back to the offer.</summary>
public partial class BattleResultGrowthFollowWarningState
{
    public override void OnBack() =>
        BattleResultGrowthFollowStateTransition.Transite(new BattleResultGrowthFollowStateParameter(parameter, false));
}
