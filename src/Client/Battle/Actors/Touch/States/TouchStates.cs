using Corvel.FiniteStateMachine;

/// <summary>What the touch states share: their machine, and its move to another state.</summary>
internal static class TouchStates
{
    public static TouchMachine Machine(this State<TouchMachine> state) => state.GetStateMachine().Owner;

    public static void Go(this State<TouchMachine> state, ETouchMachineState next) => state.Machine().ChangeState(next);
}
