/// <summary>The game scene's controller: once entered it releases the root machine's idle state.</summary>
public class GameController : BasicController<GameController>
{
    /// <summary>Kept for the scene's settings; nothing sets it.</summary>
    public Nemor.RootStateMachine rootStateMachine;

    public override void Enter(IControllerState state)
    {
        var next = Nemor.IdleState.nextTransition;
        if (next == null)
        {
            return;
        }
        Nemor.IdleState.nextTransition = null;
        next();
    }
}
