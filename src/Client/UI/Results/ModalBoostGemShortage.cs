using System;

namespace Nemor.ViewModel;

/// <summary>The gem-shortage modal: the way to the shop and the way back.</summary>
public class ModalBoostGemShortage : ViewModel
{
    public Action actReturn;
    public Action actOk;
}
