namespace Nemor;

/// <summary>What a weapon detail state needs of its host: the modal's priority and the stored weapon shown.</summary>
public interface VEKDetailStateParameter : ITitleStateTransitionRetainParameter
{
    UIViewPriority modalVekDetailUIViewPriority { get; }
    uint vekId { get; }
}
