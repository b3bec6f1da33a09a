using System;

namespace Nemor.ViewModel;

/// <summary>What the sortie with boosts consumes: both chosen steps and the gems they take of the balance.</summary>
public class ModalBoostConfirm : ViewModel
{
    public BoostInfo boostExp = new();
    public BoostInfo boostCrenn = new();
    public int numGemUse;
    public int numGemPossesion;

    // The model keeps its own order; the sortie state sets the way on before the way back.
    public Action actReturn;
    public Action actOk;
}
