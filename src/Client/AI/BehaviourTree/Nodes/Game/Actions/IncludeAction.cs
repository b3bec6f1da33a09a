/*
 * Loads the tree named by filePath and keeps its root in yaml, which stays null until the load
 * succeeds.
 */
using Corvel.BehaviourTree;

/// <summary>Stands for another behaviour tree: it loads it, and the builder puts that tree's top node in its place.</summary>
public class IncludeAction : ActionNode, IBehaviourAssetLoader, ITreeInclude
{
    private IncludeActionParameter mParam = new();

    public override void SetParam(object param) => mParam = (IncludeActionParameter)param;

    private const string Ending = ".ai.yaml";

    public RootNodeYamlRepresentation yaml { get; private set; }

    public IncludeActionParameter GetParam() => mParam;

    public IAssetLoader[] LoadAssets(Action onSuccess, Action<Exception> onFailed)
    {
        // The path is read here, so SetParam must come first; "a.ai.yaml" and "a" both load "a".
        var loader = BehaviorAssetLoader.Instantiate(
            mParam.filePath.Replace(Ending, "", StringComparison.Ordinal),
            true
        );
        loader.Load(
            loaded =>
            {
                // Set before onSuccess, so that the callback can already read the tree.
                yaml = loaded.asset;
                onSuccess();
            },
            onFailed
        );
        return [loader];
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
