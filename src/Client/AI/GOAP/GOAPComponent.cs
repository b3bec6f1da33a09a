using Engine;

namespace Corvel.GOAP;

/// <summary>
/// A party member's goal planner for auto play. It sits above the member's behaviour tree: it plans towards the
/// goal that every fact is false and runs one action at a time; the actions only set board flags for the tree.
/// Enabled only while the battle plays on auto.
/// </summary>
public class GOAPComponent : Behaviour
{
    public bool Debug;
    public Planner<WorldState> Planner = new();
    public WorldState StartState;
    public WorldState GoalState;
    private bool mDirty;

    public void Init()
    {
        StartState = new WorldState();
        GoalState = new WorldState();
    }

    public void AddAction(GOAPAction action) => Planner.AddAction(action);

    public void Replanning()
    {
        Planner.Exit();
        Planner.Plan(StartState, GoalState);
    }

    /// <summary>One step: a new plan when the facts changed or the plan ran out, then the plan's running action.</summary>
    public void Execute(float deltaTime)
    {
        if (!enabled)
            return;
        if (StartState.Changed() || Planner.Done)
            mDirty = true;
        if (mDirty)
        {
            mDirty = false;
            Replanning();
        }
        Planner.Execute(deltaTime);
    }

    protected override void OnEnable() => mDirty = true;

    protected override void OnDestroy()
    {
        StartState?.Release();
        GoalState?.Release();
        StartState = null;
        GoalState = null;
        Planner.Release();
    }
}
