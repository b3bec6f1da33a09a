/*
 * Lets compound, method and primitive builders be built alike into tasks.
 */
namespace Corvel.HTN;

public interface ITaskBuilder
{
    Task Build();
}
