namespace Nemor.ViewModel;

/// <summary>A character list's sort modal.</summary>
public class ModalSortCharacter : ModalSort<CharacterSortModel> { }
