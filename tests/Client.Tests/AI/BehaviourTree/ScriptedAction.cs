/*
 * Lets a test dictate what an action answers on each tick and see how the tree treats it. Statuses
 * are taken from a queue, and each lifecycle call adds "name.call" to a list that the caller may
 * share between nodes to see their common order.
 */
using Corvel.BehaviourTree;

namespace Client.Tests.AI.BehaviourTree;

/// <summary>An action that answers statuses from a script (the last one repeats) and records its calls.</summary>
public sealed class ScriptedAction : ActionNode
{
    private readonly Queue<NodeStatus> script = new();
    /// <summary>
    /// An empty script therefore answers SUCCESS.
    /// </summary>
    private NodeStatus last = NodeStatus.SUCCESS;
    /// <summary>
    /// Kept by reference, so a test can clear it between ticks.
    /// </summary>
    public readonly List<string> Calls;
    public bool CheckResult = true;

    public ScriptedAction()
        : this("action", new List<string>()) { }

    public ScriptedAction(string name, List<string> calls, params NodeStatus[] statuses)
    {
        Name = name;
        Calls = calls;
        foreach (var s in statuses)
            script.Enqueue(s);
    }

    public ScriptedAction Then(params NodeStatus[] statuses)
    {
        foreach (var s in statuses)
            script.Enqueue(s);
        return this;
    }

    public override bool Check(BlackBoard board) => CheckResult;

    public override void Init(BlackBoard board) => Calls.Add(Name + ".init");

    public override void Enter(BlackBoard board) => Calls.Add(Name + ".enter");

    public override void Exit(BlackBoard board) => Calls.Add(Name + ".exit");

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        // With the script RUNNING, SUCCESS the answers are RUNNING, SUCCESS, SUCCESS and so on.
        if (script.Count > 0)
            last = script.Dequeue();
        Calls.Add(Name + ".execute");
        return last;
    }
}
