/*
 * Carries a tree's variable names, component names and top rule.
 */
namespace Corvel.BehaviourTree;

public class RootNodeYamlRepresentation
{
    public string[] Variables { get; set; }
    public string[] Components { get; set; }
    public NodeYamlRepresentation Rule { get; set; }
}
