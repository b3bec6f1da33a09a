namespace Corvel.BehaviourTree;

public class ServiceYamlRepresentation
{
    public string Service { get; set; }
    public object Parameter { get; set; }

    /// <summary>A service made in advance by the asset loader, or none.</summary>
    public IService Instance;
}
