/*
 * Describes one trait as data, with expected effects sharing the shape of ordinary effects.
 */
namespace Affordance;

public class TraitsConfig
{
    public string Name { get; set; }
    public PreconditionConfig[] Preconditions { get; set; }
    public EffectConfig[] Effects { get; set; }
    public OperatorConfig[] Operators { get; set; }
    public EffectConfig[] ExpectedEffects { get; set; }
}
