using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// The gear enhancement screen's model: the target now (before), the last preview shown (before2) and the target with
/// the chosen materials' experience and predicted skill level (after), the materials in selection order, their sums,
/// the chance that the personal skill rises, and the callbacks.
/// </summary>
public class EnhanceReinforceGear : EnhanceReinforceModel<Gear>
{
    /// <summary>One chosen material: a copy of the gear with its units as its use count, and those units.</summary>
    public class Material
    {
        public Gear gear;
        public int amount;
    }

    public List<Material> materials = [];
    public int numProbability;

    public override IEnumerable<(Gear unit, int amount)> Chosen => materials.Select(m => (m.gear, m.amount));

    public GearAmountStruct[] GetMaterialAmounts() =>
        [.. materials.Select(m => new GearAmountStruct { gear_id = m.gear.id, amount = m.amount })];

    public void SetGearFavorite(uint gearId, bool favorite) => SetLocked(gearId, favorite);

    public override void Reset(Gear now, Gear lastShown, Gear preview)
    {
        base.Reset(now, lastShown, preview);
        numProbability = 0;
    }

    protected override void ClearMaterials() => materials = [];

    protected override uint IdOf(Gear unit) => unit.id;

    protected override bool IsLocked(Gear unit) => unit.isLocked;

    protected override void Lock(Gear unit, bool locked) => unit.isLocked = locked;
}
