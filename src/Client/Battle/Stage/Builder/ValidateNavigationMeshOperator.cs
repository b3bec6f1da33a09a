namespace Corvel.StageBuilder;

/// <summary>A step for checking the built navigation meshes; the build graph does not use it.</summary>
public class ValidateNavigationMeshOperator : TaskOperator
{
    public override void Enter(Environment env) { }
}
