/*
 * Adds one to the world's counter on each application and ignores any parameter.
 */
namespace Corvel.HTN;

public class IncrementEffectorParameter { }

public class IncrementEffector : IEffector<World>
{
    public void Apply(World w) => w.Counter += 1;

    public void SetParameter(object obj) { }
}
