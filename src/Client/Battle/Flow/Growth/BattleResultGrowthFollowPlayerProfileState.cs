namespace Nemor;

/// <summary>A supporter owner's profile from the follow offer; closing it returns to the offer.</summary>
public partial class BattleResultGrowthFollowPlayerProfileState
{
    public override void OnStateEnter(BattleResultGrowthFollowPlayerProfileStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public void OnBack() =>
        BattleResultGrowthFollowStateTransition.Transite(new BattleResultGrowthFollowStateParameter(parameter, false));
}
