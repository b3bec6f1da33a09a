using Affordance;
using Engine;

/// <summary>Hides the child at a path, or switches every direct child when no path is given.</summary>
public class ActivateChildObjectOperator : Operator<ActivateChildObjectOperatorParameter>
{
    public ActivateChildObjectOperator(ActivateChildObjectOperatorParameter parameter)
        : base(parameter) { }

    public override void Enter()
    {
        var owner = Parameter.Owner.transform;
        if (!string.IsNullOrEmpty(Parameter.Path))
        {
            var found = owner.Find(Parameter.Path);
            if (found == null)
                Log.Error("target transform not found: " + Parameter.Path);
            else
                found.sceneObject.SetActive(false);
            return;
        }
        for (var i = 0; i < owner.childCount; i++)
            owner.GetChild(i).sceneObject.SetActive(Parameter.IsActive);
    }
}
