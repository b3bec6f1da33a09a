namespace Nemor;

/// <summary>A parameter that carries the way back to the title, so that a failure below it can offer that way.</summary>
public interface ITitleStateTransitionRetainParameter
{
    TitleStateTransition titleStateTransition { get; }
}
