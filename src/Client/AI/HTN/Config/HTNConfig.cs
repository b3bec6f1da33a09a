namespace Corvel.HTN;

/// <summary>A task-network domain described as data.</summary>
public class HTNConfig
{
    public DomainConfig Domain { get; set; }
}
