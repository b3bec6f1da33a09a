namespace Corvel.BehaviourTree;

/// <summary>
/// An include action: the builder replaces it with the top node of the tree it loaded.
/// The include action itself never runs.
/// </summary>
public interface ITreeInclude
{
    RootNodeYamlRepresentation yaml { get; }
}
