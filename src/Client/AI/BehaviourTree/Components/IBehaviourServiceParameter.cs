/*
 * Marks service parameter records; it demands no members of them.
 */
namespace Corvel.BehaviourTree;

public interface IBehaviourServiceParameter { }
