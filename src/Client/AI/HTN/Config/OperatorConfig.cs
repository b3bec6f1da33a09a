namespace Corvel.HTN;

public class OperatorConfig
{
    /// <summary>The full class name of the operator.</summary>
    public string Name { get; set; }

    /// <summary>Applied by the planner when it simulates the operator.</summary>
    public EffectorConfig[] Effects { get; set; }

    /// <summary>Applied by the single-thread runner after the operator ended.</summary>
    public EffectorConfig[] ExpectedEffects { get; set; }

    public object Parameter { get; set; }
}
