/*
 * Gives the test tree's states and machines handlers that record their calls, so that tests can
 * compare the order in which the tree runs them. Enter handlers store their parameter first; exit,
 * pause and update handlers read the journal from that field, so they depend on an earlier enter.
 * Each parameter is built from the one above it, which hands the same journal down the tree.
 * SkipState and InnerState also fire transitions from inside their handlers, to exercise
 * re-entrant changes of state.
 */
namespace FlowTests;

// The behaviour halves of the test tree: every handler writes to the journal that the root parameter carries.

public partial class TestRootMachine
{
    public override void OnStateMachineEnter(TestRootMachineParameter parameter)
    {
        this.parameter = parameter;
        parameter.journal.Write("Root.enter");
    }

    public override void OnStateMachineExit() => parameter.journal.Write("Root.exit");

    public override void OnApplicationPause(bool pauseStatus) => parameter.journal.Write("Root.pause");
}

public partial class IdleState
{
    public override void OnStateEnter(IdleStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.journal.Write("Idle.enter");
    }

    public override void OnStateExit() => parameter.journal.Write("Idle.exit");
}

public partial class SkipState
{
    public override void OnStateEnter(SkipStateParameter parameter)
    {
        // Has to be stored before the transition below, because that transition runs OnStateExit,
        // which reads this field, before OnStateEnter returns.
        this.parameter = parameter;
        parameter.journal.Write("Skip.enter");
        // The nested call exits SkipState and enters BusyState with its child machine while
        // SkipState is still being entered. SkipState's own child machine is then not entered.
        BusyStateTransition.Transite(new BusyStateParameter(parameter));
    }

    public override void OnStateExit() => parameter.journal.Write("Skip.exit");

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// No way back is passed on, as SkipState leaves during its own enter and the edge is not
        /// needed.
        /// </summary>
        public override InnerMachineParameter OnTransite(SkipState from) => new(from.parameter, null);
    }
}

public partial class BusyState
{
    public override void OnStateEnter(BusyStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.journal.Write("Busy.enter");
    }

    public override void OnStateExit() => parameter.journal.Write("Busy.exit");

    public override void OnApplicationPause(bool pauseStatus) => parameter.journal.Write("Busy.pause");
}

public partial class BusyMachine
{
    public override void OnStateMachineEnter(BusyMachineParameter parameter)
    {
        this.parameter = parameter;
        parameter.journal.Write("BusyMachine.enter");
    }

    public override void OnStateMachineExit() => parameter.journal.Write("BusyMachine.exit");

    public override void OnApplicationPause(bool pauseStatus) => parameter.journal.Write("BusyMachine.pause");
}

public partial class BusyFirstState
{
    public override void OnStateEnter(BusyFirstStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.journal.Write("BusyFirst.enter");
    }

    public override void OnStateExit() => parameter.journal.Write("BusyFirst.exit");

    public override void OnApplicationPause(bool pauseStatus) => parameter.journal.Write("BusyFirst.pause");
}

public partial class OwnerState
{
    public override void OnStateEnter(OwnerStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.journal.Write("Owner.enter");
    }

    public override void OnStateExit() => parameter.journal.Write("Owner.exit");

    public override void Update(float deltaTime) => parameter.journal.Write("Owner.update");

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Hands an edge of the outer machine to the inner one, so that InnerState can leave
        /// OwnerState from below. As leaveOnEnter is not set here, that happens on the first update
        /// and not during enter.
        /// </summary>
        public override InnerMachineParameter OnTransite(OwnerState from) =>
            new(from.parameter, from.IdleStateTransition);
    }
}

public partial class LeaverState
{
    public override void OnStateEnter(LeaverStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.journal.Write("Leaver.enter");
    }

    public override void OnStateExit() => parameter.journal.Write("Leaver.exit");

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// With leaveOnEnter set, InnerState fires the outer edge while LeaverState's child machine
        /// is still being entered.
        /// </summary>
        public override InnerMachineParameter OnTransite(LeaverState from) =>
            new(from.parameter, from.IdleStateTransition) { leaveOnEnter = true };
    }
}

public partial class InnerMachine
{
    public override void OnStateMachineEnter(InnerMachineParameter parameter)
    {
        this.parameter = parameter;
        parameter.journal.Write("InnerMachine.enter");
    }

    public override void OnStateMachineExit() => parameter.journal.Write("InnerMachine.exit");

    public override void Update(float deltaTime) => parameter.journal.Write("InnerMachine.update");
}

public partial class InnerState
{
    public override void OnStateEnter(InnerStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.journal.Write("Inner.enter");
        if (parameter.leaveOnEnter)
        {
            // Runs before the enters of the inner machine and of its owner have finished. The tree
            // must still unwind from the inside out: Inner.exit, InnerMachine.exit, Leaver.exit,
            // then Idle.enter.
            parameter.back.Transite(new IdleStateParameter(parameter));
        }
    }

    public override void OnStateExit() => parameter.journal.Write("Inner.exit");

    // Leaves the whole inner machine through an edge of the outer machine.
    public override void Update(float deltaTime)
    {
        // Written before the transition, which itself writes the exit lines and Idle.enter; the
        // other way round, this line would come last in the journal.
        parameter.journal.Write("Inner.update");
        parameter.back.Transite(new IdleStateParameter(parameter));
    }
}
