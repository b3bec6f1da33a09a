namespace Nemor;

/// <summary>What a character book state needs of its host: the book modal's priority and the master character shown.</summary>
public interface CharacterBookStateParameter : ITitleStateTransitionRetainParameter
{
    UIViewPriority modalCharacterDetailUiViewPriority { get; }
    uint masterCharacterId { get; }
}
