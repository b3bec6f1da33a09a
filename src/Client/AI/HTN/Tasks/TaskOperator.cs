namespace Corvel.HTN;

/// <summary>The base of the concrete operators over the plain world.</summary>
public abstract class TaskOperator : TaskOperatorBase<World> { }
