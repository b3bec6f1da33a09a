namespace Corvel.BehaviourTree;

/// <summary>One tree entry: a composite when Node is set, an action when only Action is set.</summary>
public class NodeYamlRepresentation
{
    public string Name { get; set; }
    public string Node { get; set; }
    public string Action { get; set; }
    public bool BlockInterrupt { get; set; }
    public string GateKey { get; set; }
    public int MaxCount { get; set; }
    public NodeYamlRepresentation[] Children { get; set; }
    public ServiceYamlRepresentation[] Services { get; set; }
    public DecoratorYamlRepresentation[] Decorators { get; set; }
    public object Parameter { get; set; }

    /// <summary>A node made in advance by the asset loader, or none.</summary>
    public Node Instance;
}
