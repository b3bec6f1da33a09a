namespace Affordance;

/// <summary>An affordance described as data.</summary>
public class AffordanceConfig
{
    public string Name { get; set; }
    public TraitsConfig[] Traits { get; set; }
}
