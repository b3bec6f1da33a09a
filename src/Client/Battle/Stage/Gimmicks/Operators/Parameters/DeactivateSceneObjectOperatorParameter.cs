using Engine;

/// <summary>The parameter record of <see cref="DeactivateSceneObjectOperator"/>.</summary>
public class DeactivateSceneObjectOperatorParameter
{
    public SceneObject Owner;
}
