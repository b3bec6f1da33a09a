namespace Nemor;

/// <summary>
/// A parameter that carries the way back to the title, so that a failure below it can offer that way; it also
/// carries the process-wide loaders, which the failure's dialog keeps.
/// </summary>
public interface ITitleStateTransitionRetainParameter : IRootStateMachineParameter
{
    TitleStateTransition titleStateTransition { get; }
}
