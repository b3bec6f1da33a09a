using System;

namespace Nemor.ViewModel;

/// <summary>The store-review dialog's two answers.</summary>
public class ModalReview : ViewModel
{
    public Action actReturn;
    public Action actOk;
}
