using System;

namespace Nemor.ViewModel;

/// <summary>A list's sort modal: a private copy of the screen's sort model and the two answers.</summary>
public abstract class ModalSort<TSort> : ViewModel
    where TSort : ISortChoice<TSort>, new()
{
    public TSort sortModel = new();
    public Action actReturn;
    public Action actOk;
}

/// <summary>A gear list's sort modal.</summary>
public class ModalSortGear : ModalSort<GearSortModel> { }
