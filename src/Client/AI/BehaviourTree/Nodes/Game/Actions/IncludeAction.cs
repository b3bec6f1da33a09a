using Corvel.BehaviourTree;

/// <summary>Stands for another behaviour tree: it loads it, and the builder puts that tree's top node in its place.</summary>
public class IncludeAction : GameAction<IncludeActionParameter>, IBehaviourAssetLoader, ITreeInclude
{
    private const string Ending = ".ai.yaml";

    public RootNodeYamlRepresentation yaml { get; private set; }

    public IncludeActionParameter GetParam() => m_param;

    public IAssetLoader[] LoadAssets(Action onSuccess, Action<Exception> onFailed)
    {
        var loader = BehaviorAssetLoader.Instantiate(
            m_param.filePath.Replace(Ending, "", StringComparison.Ordinal),
            true
        );
        loader.Load(
            loaded =>
            {
                yaml = loaded.asset;
                onSuccess?.Invoke();
            },
            onFailed
        );
        return [loader];
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime) => NodeStatus.SUCCESS;
}
