using Engine;

namespace Nemor;

/// <summary>
/// The pause menu: resume, give up (the failed state reports status 3), restart (the retry of the running battle,
/// keeping supporter and boosts), the settings tabs and the quest detail.
/// </summary>
public partial class BattleOnlinePauseTopState
{
    private const int SystemTab = 0;
    private const int BattleTab = 1;

    public override void OnStateEnter(BattleOnlinePauseTopStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    /// <summary>Resume: only in single mode; touch and the main camera come back and play goes on.</summary>
    public void ClosePauseButton()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        if (!state.is_singlemode)
            return;
        if (state.touchMachine != null)
            state.touchMachine.Disabled = false;
        OnToPlaying();
    }

    public void OnResign() => OnToResignBattle();

    /// <summary>Restart confirmed: the player's "retry" voice, the kernel's timers dropped, then the retry.</summary>
    public void OnRestart()
    {
        Kernel.I.GetControllerState<BasicControllerState>().Player?.PlayRandomVoice("retry", 0f, true);
        Kernel.I.ClearAllTimer();
        OnToRestart();
    }

    public void OnToPlaying() =>
        parameter.battleOnlinePlayingStateTransition.Transite(new BattleOnlinePlayingStateParameter(parameter));

    public void OnToResignBattle() =>
        parameter.battleOnlineFaildStateTransition.Transite(new BattleOnlineFaildStateParameter(parameter));

    public void OnToRestart() =>
        parameter.battleRetryStateTransition.Transite(new BattleRetryStateParameter(parameter, true, true));

    public void OnToSoundConfig() =>
        BattleOnlinePauseConfigStateTransition.Transite(
            new BattleOnlinePauseConfigStateParameter(parameter, SystemTab)
        );

    public void OnToBattleConfig() =>
        BattleOnlinePauseConfigStateTransition.Transite(
            new BattleOnlinePauseConfigStateParameter(parameter, BattleTab)
        );

    public void OnToDetail() =>
        BattleOnlinePauseDetailStateTransition.Transite(new BattleOnlinePauseDetailStateParameter(parameter));
}
