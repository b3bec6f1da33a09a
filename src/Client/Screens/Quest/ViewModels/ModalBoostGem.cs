using System;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>The gem boost modal: the four steps of the boost being changed, the step shown and the gems at hand.</summary>
public class ModalBoostGem : ViewModel
{
    public BoostInfo[] boostExpList = Enumerable
        .Range(0, BoostInfo.MaxBoostRatio)
        .Select(_ => new BoostInfo())
        .ToArray();
    public int indexBoostExp;
    public int numPossession;

    // The model keeps its own order; the sortie state sets the way on before the way back.
    public Action actReturn;
    public Action actOk;
}
