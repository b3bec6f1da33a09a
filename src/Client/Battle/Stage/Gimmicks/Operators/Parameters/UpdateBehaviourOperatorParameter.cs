using Engine;

/// <summary>The parameter record of <see cref="UpdateBehaviourOperator"/>.</summary>
public class UpdateBehaviourOperatorParameter
{
    public SceneObject Owner;
}
