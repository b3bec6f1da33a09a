using Engine;

namespace Corvel.BehaviourTree;

/// <summary>The base of every character component; the key type of a board's component registry.</summary>
public class BasicComponent : Behaviour { }
