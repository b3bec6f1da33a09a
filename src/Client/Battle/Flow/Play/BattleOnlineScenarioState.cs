namespace Nemor;

public partial class BattleOnlineScenarioState
{
    public override void OnToBattleStart() =>
        BattleOnlineStartStateTransition.Transite(new BattleOnlineStartStateParameter(parameter));

    public override void OnToBattleOnlinePlaying() =>
        BattleOnlinePlayingStateTransition.Transite(new BattleOnlinePlayingStateParameter(parameter));

    public override void OnToBattleClear() =>
        BattleOnlineClearStateTransition.Transite(new BattleOnlineClearStateParameter(parameter));
}
