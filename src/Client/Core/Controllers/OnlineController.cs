using Corvel.FiniteStateMachine;
using Engine;

/// <summary>The battle scene's controller: it hands out the battle context and has no action machine.</summary>
public class OnlineController : BasicController<OnlineController>
{
    public SimpleStateMachine StateMachine => stateMachine;

    /// <summary>A fresh battle context with its effect pool set up, holding the scene's root.</summary>
    public override IControllerState Init(IControllerState state)
    {
        var context = new BasicControllerState();
        context.ParticlePool.Setup();
        base.Init(context);
        context.Root = Root;
        return context;
    }

    /// <summary>Starts the developer's direct battle when one is waiting.</summary>
    public override void Enter(IControllerState state)
    {
        var debug = Nemor.IdleState.debugTransition;
        if (debug == null)
        {
            return;
        }
        Nemor.IdleState.debugTransition = null;
        debug();
    }

    public override void Quit() => Log.Info("QUIT");
}
