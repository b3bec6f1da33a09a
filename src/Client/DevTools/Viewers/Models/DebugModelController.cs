/// <summary>
/// The controller of the model viewer's own scene. It takes the same first step as the game's scene controller:
/// a pending move of the root machine out of idle runs once, and is cleared before it runs.
/// </summary>
public class DebugModelController : BasicController<DebugModelController>
{
    public override void Enter(IControllerState state)
    {
        var next = Nemor.IdleState.nextTransition;
        if (next == null)
            return;
        Nemor.IdleState.nextTransition = null;
        next();
    }
}
