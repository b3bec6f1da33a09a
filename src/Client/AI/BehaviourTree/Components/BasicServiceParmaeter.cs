namespace Corvel.BehaviourTree;

/// <summary>The base of every service's parameter record.</summary>
public class BasicServiceParmaeter : IBehaviourServiceParameter { }
