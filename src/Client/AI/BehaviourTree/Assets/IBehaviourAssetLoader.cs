namespace Corvel.BehaviourTree;

/// <summary>A node or service that needs further assets (an included tree, a sub-tree) before the tree is built.</summary>
public interface IBehaviourAssetLoader
{
    IAssetLoader[] LoadAssets(Action onSuccess, Action<Exception> onFailed);
}
