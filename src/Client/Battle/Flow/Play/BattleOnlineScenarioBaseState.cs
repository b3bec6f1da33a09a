using Engine;

namespace Nemor;

/// <summary>
/// A story scene inside the battle, which stands still meanwhile. The scene is the given one or the last one a
/// trigger pushed; when it cannot be played the battle goes on at once instead of waiting for an end that never
/// comes: back to the start staging, to play, or to the clear after a win.
/// </summary>
public abstract class BattleOnlineScenarioBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlineScenarioBaseStateParameter
{
    public P parameter;
    public bool ToClear;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        ToClear = state.QuestCleared;
        state.SetPause(true);
        Log.Warning($"in-battle scene {parameter.ScenarioAsset} is not played: the battle has no scene player");
        OnScenarioEnd();
    }

    public override void OnStateExit()
    {
        Kernel.I.GetControllerState<BasicControllerState>()?.SetPause(false);
        parameter = null;
    }

    public abstract void OnToBattleStart();

    public abstract void OnToBattleOnlinePlaying();

    public abstract void OnToBattleClear();

    private void OnScenarioEnd()
    {
        if (ToClear)
            OnToBattleClear();
        else if (parameter.IsFromBattleStart)
            OnToBattleStart();
        else
            OnToBattleOnlinePlaying();
    }
}
