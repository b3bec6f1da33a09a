/*
 * Gives tests a guard that can be opened or closed between ticks, with its calls logged as
 * "label.call" in a list that actions may share. The flag passed in goes to the base class and
 * determines when the tree asks it.
 */
using Corvel.BehaviourTree;

namespace Client.Tests.AI.BehaviourTree;

/// <summary>A decorator whose answer the test sets; it records its calls.</summary>
public sealed class SwitchDecorator : DecoratorNode
{
    public bool Result = true;
    public readonly List<string> Calls;
    private readonly string label;

    public SwitchDecorator()
        : this("decorator", new List<string>(), DecoratorFlag.ON_READY) { }

    public SwitchDecorator(string label, List<string> calls, DecoratorFlag flag, bool result = true)
    {
        this.label = label;
        Calls = calls;
        this.flag = flag;
        Result = result;
    }

    public override void Enter(BlackBoard board) => Calls.Add(label + ".enter");

    public override bool Execute(BlackBoard board)
    {
        // Logged before answering, so a refusal also leaves an "execute" entry, followed by
        // "failure".
        Calls.Add(label + ".execute");
        return Result;
    }

    public override void OnSuccess(BlackBoard board) => Calls.Add(label + ".success");

    public override void OnFailure(BlackBoard board) => Calls.Add(label + ".failure");
}
