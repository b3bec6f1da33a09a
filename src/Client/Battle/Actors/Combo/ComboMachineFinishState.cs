using Corvel.FiniteStateMachine;

/// <summary>The last attack ended; the combo action sees the machine's success.</summary>
public class ComboMachineFinishState : State<ComboMachine>
{
    public override void Enter() { }

    public override void Execute(float deltaTime) { }

    public override void Exit() { }
}
