using Engine;

namespace Nemor;

/// <summary>
/// The start of the running battle: the player is held back while the start staging plays, then the carried-over
/// settings are restored and play begins. The battle itself keeps stepping underneath.
/// </summary>
public abstract class BattleOnlineStartBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlineStartBaseStateParameter
{
    public P parameter;
    public BasicControllerState state;
    public bool isFirst = true;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        state = Kernel.I.GetControllerState<BasicControllerState>();
        state.SetPauseGimmick(true);
        if (state.touchMachine != null)
            state.touchMachine.Disabled = true;
        isFirst = true;
        OnStateEnterOverride(parameter);
    }

    public override void Update(float deltaTime)
    {
        if (isFirst)
        {
            state.WorldCutin.BeginQuestStart();
            state.WorldCutin.Execute(deltaTime);
            state.BattleBGM?.CrossPlay();
            isFirst = false;
        }
        if (state.WorldCutin.ExecQuestStart)
            return;
        var cockpit = state.UI?.BattleUIView?.view;
        if (cockpit && !TutorialManager.instance.IsBattleTutorial1())
            cockpit.ContaintsIn();
        state.isEndQuestStartEffect = true;
        OnToNext();
    }

    public override void OnStateExit()
    {
        state.SetPauseGimmick(false);
        if (state.touchMachine != null)
            state.touchMachine.Disabled = false;
        OnStateExitOverride();
        parameter = null;
        state = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnToBattleOnlineSenario();

    public abstract void OnToBattleOnlinePlaying();

    private void OnToNext()
    {
        if (GameConfig.Battle.inheritingAutoEnabled)
            state.AutoMode = GameConfig.Battle.autoEnabled;
        OnToBattleOnlinePlaying();
    }
}
