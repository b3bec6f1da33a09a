using System;

namespace Nemor.ViewModel;

/// <summary>The gem-shortage modal: the way to the shop and the way back.</summary>
public class ModalBoostGemShortage : ViewModel
{
    // The model keeps its own order; the screens that open it set the way on before the way back.
    public Action actReturn;
    public Action actOk;
}
