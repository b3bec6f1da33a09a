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
    private BossAppearComponent mBossCutin;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        state = Kernel.I.GetControllerState<BasicControllerState>();
        state.WorldCutin.BeginBossFinish();
        state.Player?.StopSe("charging");
        var last = state.enemyManager.LastKilledEnemy;
        mBossCutin = last ? last.GetComponent<BossAppearComponent>() : null;
        step = Step.WAIT_BOSS_FINISH;
    }

    public override void Update(float deltaTime)
    {
        if (step == Step.WAIT_BOSS_FINISH)
        {
            if (state.WorldCutin.ExecBossFinish)
                return;
            if (GameConfig.Battle.bossEffectEnabled && mBossCutin)
                mBossCutin.BeginDead();
            step = Step.WAIT_BOSS_DEAD;
            return;
        }
        if (mBossCutin && mBossCutin.ExecDead)
            return;
        if (string.IsNullOrEmpty(ScenarioAsset))
            OnToClear();
        else
            OnToScenario(ScenarioAsset);
    }

    public override void OnStateExit()
    {
        ScenarioAsset = null;
        mBossCutin = null;
        state = null;
        parameter = null;
    }

    public abstract void OnToClear();

    public abstract void OnToScenario(string scenario);
}
