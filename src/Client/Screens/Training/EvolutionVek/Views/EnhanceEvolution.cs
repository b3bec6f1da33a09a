using System;
using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// The evolution screen's model and the flow's working record: the weapon at the top of its rarity (before), what it
/// becomes at the top of the next (after), the chosen materials, how many the evolution takes, tips and Crenn.
/// </summary>
public class EnhanceEvolution : ViewModel
{
    /// <summary>One chosen material: a copy of the weapon with its units as its use count, and those units.</summary>
    public class Material
    {
        public VEK vek;
        public int amount;
    }

    public VEK before;
    public VEK after;
    public List<Material> materials = [];
    public int numLimitMaterial;
    public int nunmGetTip;
    public int numNeedCrenn;
    public bool isEnoughCrenn;
    public Action actEnhanceObject;
    public Action<VEK> actMaterialDetail;
    public Action actAdd;
    public Action actEnhance;
    public Action actReturn;

    public Material[] GetMaterials() => [.. materials];

    public VEKAmountStruct[] GetMaterialAmounts() =>
        [.. materials.Select(m => new VEKAmountStruct { vek_id = m.vek.id, amount = m.amount })];

    public void SetVEKFavorite(uint vekId, bool favorite)
    {
        if (before.id == vekId)
            before.isLocked = favorite;
        if (after.id == vekId)
            after.isLocked = favorite;
        foreach (var material in materials)
            if (material.vek.id == vekId)
                material.vek.isLocked = favorite;
    }

    public bool IsSelected(uint vekId) => materials.Count > 0 && materials.Any(m => m.vek.id == vekId);
}

/// <summary>The evolution staging's model: the weapon before and after, and the end of the staging.</summary>
public class EnhanceMovieEvolution : ViewModel
{
    public VEK before;
    public VEK after;
    public Action actFinished;
}
