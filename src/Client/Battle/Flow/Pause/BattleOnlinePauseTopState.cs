namespace Nemor;

/// <summary>
/// The pause menu's exits: back to play, the failed state (status 3), the restart (the retry of the running battle,
/// keeping supporter and boosts), the settings tabs and the quest detail.
/// </summary>
public partial class BattleOnlinePauseTopState
{
    public override void OnToPlaying() =>
        parameter.battleOnlinePlayingStateTransition.Transite(new BattleOnlinePlayingStateParameter(parameter));

    public override void OnToResignBattle() =>
        parameter.battleOnlineFaildStateTransition.Transite(new BattleOnlineFaildStateParameter(parameter));

    public override void OnToRestart() =>
        parameter.battleRetryStateTransition.Transite(new BattleRetryStateParameter(parameter, true, true));

    public override void OnToSoundConfig() =>
        BattleOnlinePauseConfigStateTransition.Transite(
            new BattleOnlinePauseConfigStateParameter(parameter, ViewModel.ModalConfig.TabType.System)
        );

    public override void OnToBattleConfig() =>
        BattleOnlinePauseConfigStateTransition.Transite(
            new BattleOnlinePauseConfigStateParameter(parameter, ViewModel.ModalConfig.TabType.Battle)
        );

    public override void OnToDetail() =>
        BattleOnlinePauseDetailStateTransition.Transite(new BattleOnlinePauseDetailStateParameter(parameter));
}
