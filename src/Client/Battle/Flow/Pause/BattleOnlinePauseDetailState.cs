namespace Nemor;

/// <summary>The quest detail of the pause menu; returning goes back to the menu.</summary>
public partial class BattleOnlinePauseDetailState
{
    public override void OnStateEnter(BattleOnlinePauseDetailStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public void OnToReturn() =>
        BattleOnlinePauseTopStateTransition.Transite(new BattleOnlinePauseTopStateParameter(parameter));
}
