/*
 * Lets one planning world take over state from another.
 */
namespace Corvel.HTN;

public interface IWorld<W>
{
    void Copy(W orig);
}
