using Nemor;

namespace Client.Tests.Support;

/// <summary>
/// The fatal-error state as a test sees it: it shows nothing and records each failure it is entered with. Its edge
/// starts at a state that runs alone in a machine of its own, so that taking the edge moves that machine here.
/// </summary>
sealed class SeenFatal : FatalErrorState
{
    /// <summary>Every failure it was entered with, in order.</summary>
    public readonly List<FatalErrorStateParameter> entered = [];

    /// <summary>The last failure it was entered with; null while there was none.</summary>
    public FatalErrorStateParameter given => entered.LastOrDefault();

    public override void OnStateEnter(FatalErrorStateParameter parameter) => entered.Add(parameter);

    public override void OnStateExit() { }

    /// <summary>An edge from <paramref name="from"/> to here; <paramref name="from"/> becomes the current state of a
    /// new machine.</summary>
    public FatalErrorStateTransition Edge(CHFSM.State from) =>
        new()
        {
            stateMachine = new CHFSM.StateMachine { current = from },
            from = from,
            to = this,
        };
}
