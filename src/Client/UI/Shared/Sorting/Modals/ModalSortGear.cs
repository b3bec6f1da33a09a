using System;

namespace Nemor.ViewModel;

/// <summary>A gear list's sort modal: a private copy of the screen's sort model and the two answers.</summary>
public class ModalSortGear : ViewModel
{
    public GearSortModel sortModel = new();
    public Action actReturn;
    public Action actOk;
}
