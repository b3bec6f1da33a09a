namespace Nemor;

/// <summary>The parameter of a character's information modal: which owned character.</summary>
public interface ModalCharacterInfoStateParameter
{
    uint characterId { get; }
}
