namespace Nemor;

/// <summary>The maintenance window of the answer that led into a maintenance state.</summary>
public interface MaintenanceStateParameter : ITitleStateTransitionRetainParameter
{
    string openedAt { get; }
    string closedAt { get; }
    string message { get; }
}
