namespace Nemor;

/// <summary>The notice that there is no further quest to go on to; returning goes back to the last page.</summary>
public partial class BattleResultGrowthLastQuestState
{
    public override void OnStateEnter(BattleResultGrowthLastQuestStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public void OnReturn() =>
        BattleResultGrowthWaitStateTransition.Transite(new BattleResultGrowthWaitStateParameter(parameter));
}
