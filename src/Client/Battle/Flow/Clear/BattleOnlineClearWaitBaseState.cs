using Engine;

namespace Nemor;

/// <summary>
/// Between the last blow and the clear: the boss's finish and death stagings play, one trigger pass sees the win,
/// and a scenario it started plays before the clear.
/// </summary>
public abstract class BattleOnlineClearWaitBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public enum Step
    {
        WAIT_BOSS_FINISH,
        WAIT_BOSS_DEAD,
    }

    public P parameter;
    public string ScenarioAsset;
    public Step step;
    public BasicControllerState state;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        state = Kernel.I.GetControllerState<BasicControllerState>();
        state.Player?.StopSe("charging");
        step = Step.WAIT_BOSS_FINISH;
    }

    public override void Update(float deltaTime)
    {
        if (step == Step.WAIT_BOSS_FINISH)
        {
            step = Step.WAIT_BOSS_DEAD;
            return;
        }
        if (string.IsNullOrEmpty(ScenarioAsset))
            OnToClear();
        else
            OnToScenario(ScenarioAsset);
    }

    public override void OnStateExit()
    {
        ScenarioAsset = null;
        state = null;
        parameter = null;
    }

    public abstract void OnToClear();

    public abstract void OnToScenario(string scenario);
}
