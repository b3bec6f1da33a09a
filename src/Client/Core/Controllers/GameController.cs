/// <summary>
/// The game scene's controller: once entered it releases the root machine's idle state, then the quest screen's
/// one-shot way in when a caller has left one.
/// </summary>
public class GameController : BasicController<GameController>
{
    /// <summary>Kept for the scene's settings; nothing sets it.</summary>
    public Nemor.RootStateMachine rootStateMachine;

    public override void Enter(IControllerState state)
    {
        Take(() => Nemor.IdleState.nextTransition, () => Nemor.IdleState.nextTransition = null);
        // The quest screen keeps a start-up hook of the same kind for a caller that jumps straight into it; it
        // runs after the idle state's.
        Take(() => Nemor.QuestState.nextTransition, () => Nemor.QuestState.nextTransition = null);
    }

    // Each hook is cleared before it runs, so it runs once however often the controller is entered.
    private static void Take(System.Func<System.Action> read, System.Action clear)
    {
        var next = read();
        if (next == null)
            return;
        clear();
        next();
    }
}
