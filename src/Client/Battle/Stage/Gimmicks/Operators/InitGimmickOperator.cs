namespace Corvel.StageBuilder;

/// <summary>Initialises the gimmick affordance manager; declared for the build graph, its work is not built yet.</summary>
public class InitGimmickOperator : TaskOperator { }
