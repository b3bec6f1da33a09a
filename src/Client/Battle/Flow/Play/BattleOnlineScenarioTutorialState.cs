namespace Nemor;

public partial class BattleOnlineScenarioTutorialState
{
    public override void OnToBattleStart() =>
        BattleOnlineStartStateTransition.Transite(new BattleOnlineStartStateParameter(parameter));

    public override void OnToBattleOnlinePlaying() =>
        BattleOnlinePlayingStateTransition.Transite(new BattleOnlinePlayingStateParameter(parameter));

    public override void OnToBattleClear() =>
        BattleOnlineClearTutorialStateTransition.Transite(new BattleOnlineClearTutorialStateParameter(parameter));
}
