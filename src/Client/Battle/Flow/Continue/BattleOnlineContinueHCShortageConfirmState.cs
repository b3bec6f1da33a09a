namespace Nemor;

/// <summary>Short of gems for a continue: back to the offer, which judges again by the stored balance.</summary>
public partial class BattleOnlineContinueHCShortageConfirmState
{
    public override void OnStateEnter(BattleOnlineContinueHCShortageConfirmStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public void OnReturn() =>
        BattleOnlineContinueTopStateTransition.Transite(new BattleOnlineContinueTopStateParameter(parameter));
}
