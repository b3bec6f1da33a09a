namespace Nemor;

/// <summary>The settings modal of the pause menu; returning goes back to the menu.</summary>
public partial class BattleOnlinePauseConfigState
{
    public override void OnStateEnter(BattleOnlinePauseConfigStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    /// <summary>Cancel: the stored settings again, undoing any sound preview.</summary>
    public void OnCancel()
    {
        GameConfig.ApplyConfig();
        OnToReturn();
    }

    public void OnToReturn() =>
        BattleOnlinePauseTopStateTransition.Transite(new BattleOnlinePauseTopStateParameter(parameter));
}
