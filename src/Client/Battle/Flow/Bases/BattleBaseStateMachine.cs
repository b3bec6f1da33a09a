using Environment = Corvel.StageBuilder.Environment;

namespace Nemor;

/// <summary>
/// Base of the battle machine. It keeps the stage environment that the warm-up made, so the environment is unloaded
/// exactly once, when the battle is left for good; a retry hands over a new environment without unloading the old.
/// </summary>
public abstract class BattleBaseStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, BattleBaseStateMachineParameter
{
    public P parameter;
    private Environment stageBuilderEnvironment;

    /// <summary>The environment that will be unloaded when the machine is left.</summary>
    public Environment StageBuilderEnvironment => stageBuilderEnvironment;

    public override void OnStateMachineExit()
    {
        OnStateMachineExitOverride();
        if (stageBuilderEnvironment != null)
        {
            stageBuilderEnvironment.Unload(false);
            stageBuilderEnvironment = null;
        }
        parameter = null;
    }

    public override void OnStateMachineEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateMachineEnterOverride(parameter);
    }

    public virtual void OnStateMachineEnterOverride(P parameter) { }

    public virtual void OnStateMachineExitOverride() { }

    public void SetStageBuilderEnvironment(Environment env) => stageBuilderEnvironment = env;
}
