using System;

namespace Nemor.ViewModel;

/// <summary>A character list's sort modal: a private copy of the screen's sort model and the two answers.</summary>
public class ModalSortCharacter : ViewModel
{
    public CharacterSortModel sortModel = new();
    public Action actReturn;
    public Action actOk;
}
