namespace Corvel.StageBuilder;

/// <summary>Creates the stage gimmicks of every map; declared for the build graph, its work is not built yet.</summary>
public class CreateGimmickGroupOperator : TaskOperator { }
