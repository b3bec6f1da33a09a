using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// The weapon enhancement screen's model: the target now (before), the last preview shown (before2) and the target
/// with the chosen materials' experience (after), the materials in selection order and their sums, and the callbacks.
/// </summary>
public class EnhanceReinforceVek : EnhanceReinforceModel<VEK>
{
    /// <summary>One chosen material: a copy of the weapon with its units as its use count, and those units.</summary>
    public class Material
    {
        public VEK vek;
        public int amount;
    }

    public List<Material> materials = [];

    public override IEnumerable<(VEK unit, int amount)> Chosen => materials.Select(m => (m.vek, m.amount));

    public VEKAmountStruct[] GetMaterialAmounts() =>
        [.. materials.Select(m => new VEKAmountStruct { vek_id = m.vek.id, amount = m.amount })];

    public void SetVEKFavorite(uint vekId, bool locked) => SetLocked(vekId, locked);

    protected override void ClearMaterials() => materials = [];

    protected override uint IdOf(VEK unit) => unit.id;

    protected override bool IsLocked(VEK unit) => unit.isLocked;

    protected override void Lock(VEK unit, bool locked) => unit.isLocked = locked;
}
