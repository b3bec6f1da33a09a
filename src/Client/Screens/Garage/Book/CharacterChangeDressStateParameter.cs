namespace Nemor;

/// <summary>What a change-dress state needs of its host: the modal's priority and the held character's id.</summary>
public interface CharacterChangeDressStateParameter : ITitleStateTransitionRetainParameter
{
    UIViewPriority modalChangeDressUIViewPriority { get; }
    uint id { get; }
}
