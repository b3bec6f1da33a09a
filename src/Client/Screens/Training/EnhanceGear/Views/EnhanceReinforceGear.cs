using System;
using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// The gear enhancement screen's model: the target now (before), the last preview shown (before2) and the target with
/// the chosen materials' experience and predicted skill level (after), the materials in selection order, their sums,
/// the chance that the personal skill rises, and the callbacks.
/// </summary>
public class EnhanceReinforceGear : ViewModel
{
    /// <summary>One chosen material: a copy of the gear with its units as its use count, and those units.</summary>
    public class Material
    {
        public Gear gear;
        public int amount;
    }

    public Gear before;
    public Gear before2;
    public Gear after;
    public List<Material> materials = [];
    public int numGetExp;
    public int nunmGetTip;
    public int numNeedCrenn;
    public bool isEnoughCrenn;
    public int numProbability;
    public Action actReinforceFinished;
    public Action actBefore;
    public Action<Gear> actMaterialDetail;
    public Action actAdd;
    public Action actReinforce;
    public Action actReturn;

    public GearAmountStruct[] GetMaterialAmounts() =>
        [.. materials.Select(m => new GearAmountStruct { gear_id = m.gear.id, amount = m.amount })];

    /// <summary>The lock mark on the target and on every material of that gear; the last preview keeps its own.</summary>
    public void SetGearFavorite(uint gearId, bool favorite)
    {
        if (before?.id == gearId)
            before.isLocked = favorite;
        if (after?.id == gearId)
            after.isLocked = favorite;
        foreach (var material in materials)
            if (material.gear.id == gearId)
                material.gear.isLocked = favorite;
    }

    public bool IsSelected(uint gearId) => materials.Count > 0 && materials.Any(m => m.gear.id == gearId);
}
