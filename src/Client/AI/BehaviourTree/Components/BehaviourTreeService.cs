using Corvel.BehaviourTree;

/// <summary>A service that runs a whole behaviour tree, loaded by model name, inside a composite.</summary>
public class BehaviourTreeService : IService, IBehaviourAssetLoader
{
    /// <summary>
    /// Loads the behaviour representation of a model: (model name, on loaded, on failed) → its loader. The game's
    /// behaviour asset loader by default, so a sub-tree loads as a character's own tree does; a test may plug in
    /// its own.
    /// </summary>
    public static Func<string, Action<RootNodeYamlRepresentation>, Action<Exception>, IAssetLoader> LoadModel =
        LoadBehaviourAsset;

    private static IAssetLoader LoadBehaviourAsset(
        string modelName,
        Action<RootNodeYamlRepresentation> onLoaded,
        Action<Exception> onFailed
    )
    {
        var loader = BehaviorAssetLoader.Instantiate(modelName, true);
        loader.Load(loaded => onLoaded(loaded.asset), onFailed);
        return loader;
    }

    private const string TreeFileEnding = ".ai.yaml";

    private BehaviourTreeServiceParameter m_param;
    private BehaviourTree mTree;
    private readonly BehaviourTreeBuilder _builder = new();

    public RootNodeYamlRepresentation yaml { get; set; }

    public void SetParam(object param) => m_param = (BehaviourTreeServiceParameter)param;

    /// <summary>The model whose tree this service runs: the file name without its tree ending.</summary>
    public string ModelName => m_param.fileName.Replace(TreeFileEnding, "", StringComparison.Ordinal);

    public IAssetLoader[] LoadAssets(Action onSuccess, Action<Exception> onFailed)
    {
        if (LoadModel == null)
        {
            onFailed(new InvalidOperationException("no behaviour loader for " + ModelName));
            return [];
        }
        var loader = LoadModel(
            ModelName,
            loaded =>
            {
                if (loaded == null)
                {
                    onFailed(new InvalidOperationException("behaviour asset not found: " + ModelName));
                    return;
                }
                yaml = loaded;
                onSuccess();
            },
            onFailed
        );
        return [loader];
    }

    public void Install(BlackBoard board)
    {
        _builder.LoadFromYamlObject(yaml);
        _builder.Build(out mTree, board);
    }

    public void Execute(BlackBoard board, NodeStatus status, float deltaTime) => mTree.Update(board, deltaTime);
}
