/*
 * Holds what the weapon enhancement screen shows and what its confirmation sends. The material
 * selection's OK replaces the materials, writes the sums through SetFigures, moves the preview on
 * and has the screen redraw; the confirmation then reads the same fields and turns the materials
 * into request amounts. The explicit interface members forward to the public fields, so shared
 * enhancement code and weapon code work on one set of values.
 */
using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// The weapon enhancement screen's model: the target now (before), the last preview shown (before2) and the target
/// with the chosen materials' experience (after), the materials in selection order and their sums, and the callbacks.
/// </summary>
public class EnhanceReinforceVek : ViewModel, IEnhanceReinforceModel<VEK>
{
    public VEK before;
    /// <summary>
    /// Set at the selection's OK, before after is rebuilt: a clone of the old after, or of before
    /// when no material was chosen.
    /// </summary>
    public VEK before2;
    public VEK after;
    public List<Material> materials = [];
    public int numGetExp;
    public int nunmGetTip;
    public int numNeedCrenn;
    /// <summary>
    /// Worked out from the balance at the selection's OK and not refreshed by a later read; the
    /// confirmation branches on it.
    /// </summary>
    public bool isEnoughCrenn;
    public System.Action actReinforceFinished;
    public System.Action actBefore;
    public System.Action<VEK> actMaterialDetail;
    public System.Action actAdd;
    public System.Action actReinforce;
    public System.Action actReturn;

    /// <summary>One chosen material: a copy of the weapon with its units as its use count, and those units.</summary>
    public class Material
    {
        /// <summary>
        /// Being a clone, it doesn't follow a lock changed on the selection's own record;
        /// SetVEKFavorite has to pass that on.
        /// </summary>
        public VEK vek;
        public int amount;
    }

    VEK IEnhanceReinforceModel<VEK>.before
    {
        get => before;
        set => before = value;
    }

    VEK IEnhanceReinforceModel<VEK>.before2
    {
        get => before2;
        set => before2 = value;
    }

    VEK IEnhanceReinforceModel<VEK>.after
    {
        get => after;
        set => after = value;
    }

    int IEnhanceReinforceModel<VEK>.numGetExp
    {
        get => numGetExp;
        set => numGetExp = value;
    }

    int IEnhanceReinforceModel<VEK>.nunmGetTip
    {
        get => nunmGetTip;
        set => nunmGetTip = value;
    }

    int IEnhanceReinforceModel<VEK>.numNeedCrenn
    {
        get => numNeedCrenn;
        set => numNeedCrenn = value;
    }

    bool IEnhanceReinforceModel<VEK>.isEnoughCrenn
    {
        get => isEnoughCrenn;
        set => isEnoughCrenn = value;
    }

    System.Action IEnhanceReinforceModel<VEK>.actReinforceFinished
    {
        get => actReinforceFinished;
        set => actReinforceFinished = value;
    }

    System.Action IEnhanceReinforceModel<VEK>.actBefore
    {
        get => actBefore;
        set => actBefore = value;
    }

    System.Action<VEK> IEnhanceReinforceModel<VEK>.actMaterialDetail
    {
        get => actMaterialDetail;
        set => actMaterialDetail = value;
    }

    System.Action IEnhanceReinforceModel<VEK>.actAdd
    {
        get => actAdd;
        set => actAdd = value;
    }

    System.Action IEnhanceReinforceModel<VEK>.actReinforce
    {
        get => actReinforce;
        set => actReinforce = value;
    }

    System.Action IEnhanceReinforceModel<VEK>.actReturn
    {
        get => actReturn;
        set => actReturn = value;
    }

    /// <summary>
    /// Lazy: it holds the list present when read, so a later ClearMaterials doesn't empty a
    /// sequence already taken.
    /// </summary>
    IEnumerable<(VEK unit, int amount)> IEnhanceReinforceModel<VEK>.Chosen => materials.Select(m => (m.vek, m.amount));

    /// <summary>
    /// Builds a new array per call, in selection order; with no materials it is empty.
    /// </summary>
    public VEKAmountStruct[] GetMaterialAmounts() =>
        [.. materials.Select(m => new VEKAmountStruct { vek_id = m.vek.id, amount = m.amount })];

    /// <summary>
    /// The cast is needed because SetLocked is reached through the interface, not the class.
    /// </summary>
    public void SetVEKFavorite(uint vekId, bool locked) => ((IEnhanceReinforceModel<VEK>)this).SetLocked(vekId, locked);

    /// <summary>
    /// Only the list is replaced; the sums and previews keep their values.
    /// </summary>
    void IEnhanceReinforceModel<VEK>.ClearMaterials() => materials = [];

    uint IEnhanceReinforceModel<VEK>.IdOf(VEK unit) => unit.id;

    bool IEnhanceReinforceModel<VEK>.IsLocked(VEK unit) => unit.isLocked;

    void IEnhanceReinforceModel<VEK>.Lock(VEK unit, bool locked) => unit.isLocked = locked;

    public bool ContainsLocked => IEnhanceReinforceModel<VEK>.AnyLocked(this);

    public bool IsSelected(uint id) => IEnhanceReinforceModel<VEK>.Chooses(this, id);

    public void SetFigures(int exp, int tip, int crenn, bool enoughCrenn) =>
        IEnhanceReinforceModel<VEK>.SetFigures(this, exp, tip, crenn, enoughCrenn);
}
