using System;
using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// The weapon enhancement screen's model: the target now (before), the last preview shown (before2) and the target
/// with the chosen materials' experience (after), the materials in selection order and their sums, and the callbacks.
/// </summary>
public class EnhanceReinforceVek : ViewModel
{
    /// <summary>One chosen material: a copy of the weapon with its units as its use count, and those units.</summary>
    public class Material
    {
        public VEK vek;
        public int amount;
    }

    public VEK before;
    public VEK before2;
    public VEK after;
    public List<Material> materials = [];
    public int numGetExp;
    public int nunmGetTip;
    public int numNeedCrenn;
    public bool isEnoughCrenn;
    public Action actReinforceFinished;
    public Action actBefore;
    public Action<VEK> actMaterialDetail;
    public Action actAdd;
    public Action actReinforce;
    public Action actReturn;

    public VEKAmountStruct[] GetMaterialAmounts() =>
        [.. materials.Select(m => new VEKAmountStruct { vek_id = m.vek.id, amount = m.amount })];

    /// <summary>The lock mark on the target and on every material of that weapon; the last preview keeps its own.</summary>
    public void SetVEKFavorite(uint vekId, bool locked)
    {
        if (before?.id == vekId)
            before.isLocked = locked;
        if (after?.id == vekId)
            after.isLocked = locked;
        foreach (var material in materials)
            if (material.vek.id == vekId)
                material.vek.isLocked = locked;
    }

    public bool IsSelected(uint vekId) => materials.Any(m => m.vek.id == vekId);
}
