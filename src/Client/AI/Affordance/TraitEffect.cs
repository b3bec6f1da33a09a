/*
 * Changes nothing until a subclass overrides Apply, which Trait calls per listed effect.
 */
namespace Affordance;

public class TraitEffect
{
    public virtual void SetParameter(object obj) { }

    public virtual void Apply(World world) { }
}
