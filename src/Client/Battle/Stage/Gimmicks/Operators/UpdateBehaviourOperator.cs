/*
 * Fetches the behaviour component from Parameter.Owner, not from the actors passed to Execute, and
 * hands it the run's deltaTime; it answers RUNNING after each tick and FAILED when the component
 * is missing, so it never succeeds.
 */
using Affordance;
using Engine;

/// <summary>Ticks a gimmick's behaviour tree once per run.</summary>
public class UpdateBehaviourOperator : Operator<UpdateBehaviourOperatorParameter>
{
    public UpdateBehaviourOperator(UpdateBehaviourOperatorParameter parameter)
        : base(parameter) { }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        var behaviour = Parameter.Owner.GetComponent<Corvel.BehaviourTree.BehaviourComponent>();
        if (behaviour == null)
        {
            Log.Warning("BehaviourComponent is required for gimmick: " + Parameter.Owner.name);
            return TraitState.FAILED;
        }
        behaviour.UpdateManual(deltaTime);
        return TraitState.RUNNING;
    }
}
