/*
 * Looks up the gimmicks registered under the parameter's group id, switches them on, then
 * refreshes the navigation obstacles once after the loop; with no manager or no such group nothing
 * changes.
 */
using Affordance;

/// <summary>Shows every gimmick of a gimmick group.</summary>
public class ActivateGimmickGroupOperator : Operator<ActivateGimmickGroupOperatorParameter>
{
    public ActivateGimmickGroupOperator(ActivateGimmickGroupOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter()
    {
        var group = GimmickContext.State.newGimmickManager?.FindByGroupId(Parameter.GroupID);
        if (group == null)
            return;
        foreach (var gimmick in group)
            gimmick.sceneObject.SetActive(true);
        GimmickContext.RefreshObstacles(GimmickContext.State);
    }
}
