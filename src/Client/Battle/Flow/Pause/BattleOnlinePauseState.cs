namespace Nemor;

/// <summary>The pause menu's holder: the base fills the pause view and slides it in once per pause.</summary>
public partial class BattleOnlinePauseState
{
    // The menu leaves the pause machine through the online machine's edges, carried in the pause parameters.
    public partial class ToStateMachineTransition
    {
        public override BattleOnlinePauseStateMachineParameter OnTransite(BattleOnlinePauseState from) =>
            new(from.parameter, from.BattleOnlinePlayingStateTransition, from.BattleOnlineFaildStateTransition);
    }
}
