namespace Nemor;

/// <summary>The parameter of a warm-up that loads the shared tables and views through the root's loaders.</summary>
public interface WarmupBaseStateParameter : IRootStateMachineParameter, CHFSM.Parameter;
