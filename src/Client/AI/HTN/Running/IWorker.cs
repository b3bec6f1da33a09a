namespace Corvel.HTN;

/// <summary>Who runs an operator: the multi runner itself (the main thread) or one of its workers.</summary>
public interface IWorker { }
