namespace Nemor;

/// <summary>What a gear detail state needs of its host: the modal's priority and the stored gear shown.</summary>
public interface GearDetailStateParameter : ITitleStateTransitionRetainParameter
{
    UIViewPriority modalGearDetailUIViewPriority { get; }
    uint gearId { get; }
}
