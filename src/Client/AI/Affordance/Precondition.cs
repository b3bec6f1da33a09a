/*
 * Holds in any world until a subclass overrides Satisfied, which Trait.isSatisfied queries.
 */
namespace Affordance;

public class Precondition
{
    public virtual void SetParameter(object w) { }

    public virtual bool Satisfied(World world) => true;
}
