using Engine;

namespace Nemor;

/// <summary>
/// Base of the state that holds a whole battle. While it runs the battle steps the physics itself, so the engine's
/// own step after each fixed step is off; when it is left that step comes back, and the ambient sound and the
/// looping effects stop.
/// </summary>
public abstract class BattleBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleBaseStateParameter
{
    public P parameter;

    public override void OnStateExit()
    {
        PhysicsWorld.stepsEachFixedStep = true;
        SoundPlayer.I?.StopAmbientAndLoopSE();
        OnStateExitOverride();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        PhysicsWorld.stepsEachFixedStep = false;
        this.parameter = parameter;
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }
}
