namespace Nemor;

/// <summary>The score page of the result; a first clear goes on to its rewards, any other clear to growth.</summary>
public partial class BattleResultScoreState
{
    public override void OnStateEnter(BattleResultScoreStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public void OnProgressed()
    {
        if (parameter.clearCount == 1)
            BattleResultRewardStateTransition.Transite(new BattleResultRewardStateParameter(parameter));
        else
            BattleResultGrowthStateTransition.Transite(new BattleResultGrowthStateParameter(parameter));
    }

    /// <summary>A long press on a weapon, gear or item icon: the notice that its detail is not available.</summary>
    public void OnLongPress() =>
        BattleNotImplementedStateTransition.Transite(
            new BattleNotImplementedStateParameter(parameter, parameter.clearCount)
        );
}
