using Engine;

/// <summary>The parameter record of <see cref="ActivateChildObjectOperator"/>.</summary>
public class ActivateChildObjectOperatorParameter
{
    public SceneObject Owner;
    public string Path = "";
    public bool IsActive;
}
