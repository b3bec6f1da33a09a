using System;

namespace Nemor.ViewModel;

/// <summary>A weapon list's sort modal: a private copy of the screen's sort model and the two answers.</summary>
public class ModalSortVek : ViewModel
{
    public VEKSortModel sortModel = new();
    public Action actReturn;
    public Action actOk;
}
