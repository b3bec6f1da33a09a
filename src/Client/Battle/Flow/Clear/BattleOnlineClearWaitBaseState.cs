using Engine;

namespace Nemor;

/// <summary>
/// Between the last blow and the clear: the boss's finish and death stagings play, one trigger pass sees the win,
/// and a clear scenario that a trigger asked for plays before the clear. A win with no enemy felled (a destroyed
/// gimmick) has no boss to stage and goes on once the finish has played.
/// </summary>
public abstract class BattleOnlineClearWaitBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlineClearWaitBaseStateParameter
{
    public enum EStep
    {
        WAIT_BOSS_FINISH = 0,
        WAIT_BOSS_DEAD = 1,
    }

    public P parameter;
    public WorldCutin mWorldCutin;
    public BossAppearComponent mBossCutin;
    public EStep mStep;
    public string ScenarioAsset;

    private Action<BattleStartScenarioEvent> listener;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        var cockpit = state.UI?.BattleUIView?.view;
        if (cockpit)
            cockpit.ContaintsOut(null);
        EventDispatcher.I?.AddEventListener(listener ??= OnStartScenario);
        mWorldCutin = state.WorldCutin;
        mWorldCutin.BeginBossFinish();
        state.Player?.StopSe("charging");
        var fallen = state.enemyManager.LastKilledEnemy;
        mBossCutin = fallen ? fallen.GetComponent<BossAppearComponent>() : null;
        mStep = EStep.WAIT_BOSS_FINISH;
    }

    private void OnStartScenario(BattleStartScenarioEvent e) => Listener(e.scenario);

    /// <summary>A clear scenario asked for by a trigger; the later one wins, and none under story skip.</summary>
    public void Listener(string scenario)
    {
        if (parameter != null && !parameter.storySkip)
            ScenarioAsset = scenario;
    }

    public override void Update(float deltaTime)
    {
        if (mStep == EStep.WAIT_BOSS_FINISH)
        {
            if (mWorldCutin != null && mWorldCutin.ExecBossFinish)
                return;
            if (GameConfig.Battle.bossEffectEnabled && mBossCutin)
                mBossCutin.BeginDead();
            mStep = EStep.WAIT_BOSS_DEAD;
            return;
        }
        if (mBossCutin && mBossCutin.ExecDead)
            return;
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        state.IsWin = true;
        state.assetLink.Execute(deltaTime);
        state.IsWin = false;
        if (string.IsNullOrEmpty(ScenarioAsset))
            OnToClear();
        else
            OnToScenario(ScenarioAsset);
    }

    public override void OnStateExit()
    {
        EventDispatcher.I?.RemoveEventListener(listener);
        ScenarioAsset = null;
        mWorldCutin = null;
        mBossCutin = null;
        parameter = null;
    }

    public abstract void OnToClear();

    public abstract void OnToScenario(string scenario);
}
