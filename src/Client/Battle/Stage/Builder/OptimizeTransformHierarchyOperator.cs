namespace Corvel.StageBuilder;

/// <summary>The build's last step, kept as a place for flattening character bone trees; it does nothing yet.</summary>
public class OptimizeTransformHierarchyOperator : TaskOperator
{
    public override void Enter(Environment env) { }
}
