/*
 * Steps the running attack once per machine update, then asks the blackboard for a follow-up. A
 * follow-up replaces the attack and keeps the combo running; without one, an ended attack moves
 * the machine to its finish state, which ComboMachine.Execute reports as success. The reservation
 * flags and next names are only read here until a switch happens, and the switch clears the flags.
 */
using Corvel.ActionSequencer;
using Corvel.FiniteStateMachine;
using Engine;

/// <summary>Runs the current attack and switches to the reserved follow-up once the attack may be cancelled.</summary>
public class ComboMachineAttackState : State<ComboMachine>
{
    private BasicCharacter mBasic;

    public override void Enter() => mBasic = stateMachine.Owner.Owner.GetComponent<BasicCharacter>();

    public override void Execute(float deltaTime)
    {
        var owner = stateMachine.Owner;
        var argument = mBasic != null ? mBasic.PlaySpeed : deltaTime;
        var status = owner.Sequencer.Execute(argument);
        if (status is SequencerStatus.SUCCESS or SequencerStatus.FAILED)
        {
            owner.Sequencer.Exit();
        }
        // Asked even when the attack has just ended, so a reservation can still carry the chain on
        // in that same step.
        var next = ChooseNext(owner);
        if (next != null)
        {
            owner.ChangeSequencer(next);
            var board = owner.BlackBoard;
            // Flags left set would let the new attack be cancelled at once by the reservation just
            // used.
            board.SetBool(ComboMachine.ComboableKey, false);
            board.SetBool(ComboMachine.AttackReservedKey, false);
            board.SetBool(ComboMachine.JustReservedKey, false);
            board.SetBool(ComboMachine.ChargeReservedKey, false);
            // Replaces an end result: SUCCESS with a follow-up becomes RUNNING, so the finish
            // state below is not entered.
            status = SequencerStatus.RUNNING;
        }
        owner.SequencerResult = status;
        if (status is SequencerStatus.SUCCESS or SequencerStatus.FAILED)
        {
            owner.ChangeState(owner.FinishState);
        }
    }

    public override void Exit() { }

    // The first reservation that is set decides; when it cannot switch yet, no later one is tried this step.
    private static string ChooseNext(ComboMachine owner)
    {
        var board = owner.BlackBoard;
        if (board == null)
        {
            return null;
        }
        var comboable = board.GetBoolSafe(ComboMachine.ComboableKey, false);
        if (board.GetBoolSafe(ComboMachine.ChargeReservedKey, false))
        {
            return Pick(comboable, board.GetStringSafe(ComboMachine.NextChargeKey, ""));
        }
        if (board.GetBoolSafe(ComboMachine.JustReservedKey, false))
        {
            var just = Pick(comboable, board.GetStringSafe(ComboMachine.NextJustKey, ""));
            if (just != null)
            {
                Log.Info("just!");
            }
            return just;
        }
        if (board.GetBoolSafe(ComboMachine.AttackReservedKey, false))
        {
            return Pick(comboable, board.GetStringSafe(ComboMachine.NextComboKey, ""));
        }
        return null;
    }

    /// <summary>
    /// Null means no switch. An empty name also gives null, so ChangeSequencer's fallback to
    /// "attack" is not reached from here.
    /// </summary>
    private static string Pick(bool comboable, string name) => comboable && name.Length > 0 ? name : null;
}
