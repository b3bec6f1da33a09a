/*
 * Searches over world states for a sequence of actions, then plays that sequence back step by
 * step. Plan links search nodes by parent, looked up by the content of their state, and reads the
 * path backwards from the node that met the goal. Execute then moves currentIndex through the
 * list, with each action's Status deciding the next call. The same action objects serve every
 * plan, so Exit has to close the running one before Plan clears the list.
 */
namespace Corvel.GOAP;

/// <summary>
/// Finds the cheapest sequence of actions from a start state to one that meets a goal (best first:
/// cost so far plus the goal facts not yet met), then runs it one action at a time.
/// </summary>
public class Planner<S>
    where S : GOAPState, new()
{
    public enum NodeStatus
    {
        None = 0,
        Open = 1,
        Close = 2,
    }

    /// <summary>One search node per distinct world state.</summary>
    public class Node
    {
        public S Owner;
        public GOAPAction Action;
        public int Cost;
        public int HeuristicCost;
        public Node Parent;
        public NodeStatus Status;

        public int Score => Cost + HeuristicCost;
    }

    private List<GOAPAction> plannedActionList = new();
    private List<GOAPAction> actionList = new();
    public Node Start;
    public Node Goal;
    /// <summary>
    /// Keys compare by their facts, so two action orders that lead to the same facts share one
    /// node. A state must not change while the search uses it as a key.
    /// </summary>
    private Dictionary<GOAPState, Node> stateNodeMap = new();
    private List<Node> opennedNodeList = new();
    private int currentIndex;

    public void AddAction(GOAPAction action)
    {
        action.Init();
        actionList.Add(action);
    }

    public bool Active => plannedActionList.Count > 0;

    /// <summary>
    /// Also true for an empty plan (0 &gt;= 0), which makes GOAPComponent plan again at its next
    /// step.
    /// </summary>
    public bool Done => currentIndex >= plannedActionList.Count;

    public GOAPAction this[int i] => plannedActionList[i];

    public int Count => plannedActionList.Count;

    public void Plan(S start, S goal)
    {
        opennedNodeList.Clear();
        plannedActionList.Clear();
        stateNodeMap.Clear();
        currentIndex = 0;
        // A Done left from the last plan would make Execute exit the action without entering it.
        foreach (var action in actionList)
            action.Status = GOAPAction.ActionStatus.Init;
        Start = NodeOf(start);
        // The goal node is the goal state's own node until a generated state meets the goal.
        Goal = NodeOf(goal);
        var goalNode = Goal;
        var reached = false;
        Open(Start, null, null, 0, start.DistanceTo(goal));
        while (opennedNodeList.Count > 0)
        {
            var current = LowestScore();
            foreach (var action in actionList)
            {
                if (!action.Satisfied(current.Owner))
                    continue;
                var next = new S();
                // The action works on a copy, since the current state is still a key of the map
                // and the base for the remaining actions.
                next.Copy(current.Owner);
                action.Apply(next);
                var node = NodeOf(next);
                var cost = current.Cost + action.Cost;
                // None marks a state met for the first time. The goal's own node also starts as
                // None, so reaching exactly that state opens it like any other. One action of cost
                // 1 from the start with two goal facts still unmet scores 1 + 2 = 3.
                if (node.Status == NodeStatus.None)
                {
                    Open(node, current, action, cost, node.Owner.DistanceTo(goalNode.Owner));
                }
                else if (cost < node.Cost)
                {
                    node.Parent = current;
                    node.Action = action;
                    node.Cost = cost;
                    node.HeuristicCost = node.Owner.DistanceTo(goalNode.Owner);
                }
                // Tested as soon as a state is generated, so the search ends at the first one that
                // meets the goal. Facts the goal does not name are ignored.
                if (next.Achieved(goal))
                {
                    Goal = node;
                    reached = true;
                    break;
                }
            }
            current.Status = NodeStatus.Close;
            opennedNodeList.Remove(current);
            if (reached)
                break;
        }
        if (!reached)
            return;
        // Walks from the goal to the start, so a path of A then B is gathered as B, A and must be
        // reversed.
        for (var node = Goal; node != null && node != Start; node = node.Parent)
            plannedActionList.Add(node.Action);
        plannedActionList.Reverse();
    }

    /// <summary>Advances the running step: enter on one call, execute while working, exit once done.</summary>
    public void Execute(float deltaTime)
    {
        if (Done)
            return;
        var action = plannedActionList[currentIndex];
        switch (action.Status)
        {
            case GOAPAction.ActionStatus.Init:
                action.Enter();
                // Set after Enter, so a Done set by Enter itself is overwritten and the action
                // gets at least one Execute.
                action.Status = GOAPAction.ActionStatus.Working;
                break;
            case GOAPAction.ActionStatus.Working:
                action.Execute(deltaTime);
                break;
            case GOAPAction.ActionStatus.Done:
                action.Exit();
                currentIndex += 1;
                break;
        }
    }

    /// <summary>Exits the current step, entered or not, and ends the plan.</summary>
    public void Exit()
    {
        if (currentIndex < plannedActionList.Count)
            plannedActionList[currentIndex].Exit();
        currentIndex = plannedActionList.Count;
    }

    public void Release()
    {
        // Start and Goal are null if no plan was ever made, and a node may come up more than once.
        foreach (var node in stateNodeMap.Values.Concat(opennedNodeList).Append(Start).Append(Goal))
        {
            if (node == null)
                continue;
            node.Owner = null;
            node.Parent = null;
            node.Action = null;
        }
        foreach (var action in actionList)
            action.Release();
        stateNodeMap.Clear();
        opennedNodeList.Clear();
        plannedActionList.Clear();
        actionList.Clear();
        stateNodeMap = null;
        opennedNodeList = null;
        plannedActionList = null;
        actionList = null;
    }

    private Node NodeOf(S state)
    {
        if (stateNodeMap.TryGetValue(state, out var node))
            return node;
        node = new Node { Owner = state };
        stateNodeMap[state] = node;
        return node;
    }

    private void Open(Node node, Node parent, GOAPAction action, int cost, int heuristic)
    {
        node.Status = NodeStatus.Open;
        node.Parent = parent;
        node.Action = action;
        node.Cost = cost;
        node.HeuristicCost = heuristic;
        opennedNodeList.Add(node);
    }

    // Among equal scores the node opened first wins.
    private Node LowestScore()
    {
        Node best = null;
        var bound = int.MaxValue;
        foreach (var node in opennedNodeList)
        {
            if (node.Score < bound)
            {
                best = node;
                bound = node.Score;
            }
        }
        return best;
    }
}
