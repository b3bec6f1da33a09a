using Affordance;
using Engine;

/// <summary>Hides a gimmick's object.</summary>
public class DeactivateSceneObjectOperator : Operator<DeactivateSceneObjectOperatorParameter>
{
    public DeactivateSceneObjectOperator(DeactivateSceneObjectOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter() => Deactivate(Parameter.Owner);

    // A gimmick whose trait names no object has nothing to hide, and the navigation mesh is left as it is.
    public static void Deactivate(SceneObject owner)
    {
        if (owner == null)
            return;
        owner.SetActive(false);
        GimmickContext.RefreshObstacles(GimmickContext.State);
    }
}
