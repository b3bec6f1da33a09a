using Affordance;

/// <summary>Counts one hit off a breakable gimmick; succeeds once no hits are left.</summary>
public class UpdateBreakCountOperator : Operator<UpdateBreakCountOperatorParameter>
{
    public UpdateBreakCountOperator(UpdateBreakCountOperatorParameter parameter)
        : base(parameter) { }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        var gimmick = a.sceneObject.GetComponent<BasicGimmick>();
        if (gimmick.BreakCount > 0)
            gimmick.BreakCount--;
        return gimmick.BreakCount == 0 ? TraitState.SUCCESS : TraitState.RUNNING;
    }
}
