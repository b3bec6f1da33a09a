namespace Corvel.StageBuilder;

/// <summary>Builds the trigger links from the trigger and listener masters; declared for the build graph, its work is not built yet.</summary>
public class SetupAssetLinkOperator : TaskOperator { }
