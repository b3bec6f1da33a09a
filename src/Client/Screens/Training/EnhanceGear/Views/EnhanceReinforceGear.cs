/*
 * Holds the state that the gear enhancement screen draws and its confirmation steps read. Choosing
 * materials replaces the list, stores the sums through SetFigures, moves the last preview to
 * before2 and builds a new after; the view is then redrawn from these fields. The confirmation
 * reads isEnoughCrenn to pick its next step and sends GetMaterialAmounts with the request. Logic
 * shared through IEnhanceReinforceModel reaches the same fields through explicit properties, so
 * both routes see one state.
 */
using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// The gear enhancement screen's model: the target now (before), the last preview shown (before2) and the target with
/// the chosen materials' experience and predicted skill level (after), the materials in selection order, their sums,
/// the chance that the personal skill rises, and the callbacks.
/// </summary>
public class EnhanceReinforceGear : ViewModel, IEnhanceReinforceModel<Gear>
{
    public Gear before;
    /// <summary>
    /// ApplyMaterial copies before into it when the new selection is empty, otherwise the after of
    /// the previous preview.
    /// </summary>
    public Gear before2;
    public Gear after;
    public List<Material> materials = [];
    public int numGetExp;
    public int nunmGetTip;
    public int numNeedCrenn;
    public bool isEnoughCrenn;
    /// <summary>
    /// Percent, at most 100; ApplyMaterial writes 0 once the inherited levels reach the skill's
    /// cap.
    /// </summary>
    public int numProbability;
    public System.Action actReinforceFinished;
    public System.Action actBefore;
    public System.Action<Gear> actMaterialDetail;
    public System.Action actAdd;
    public System.Action actReinforce;
    public System.Action actReturn;

    /// <summary>One chosen material: a copy of the gear with its units as its use count, and those units.</summary>
    public class Material
    {
        public Gear gear;
        public int amount;
    }

    /// <summary>
    /// Fields cannot implement interface properties, so this and the following properties forward
    /// to them and hold no value themselves.
    /// </summary>
    Gear IEnhanceReinforceModel<Gear>.before
    {
        get => before;
        set => before = value;
    }

    Gear IEnhanceReinforceModel<Gear>.before2
    {
        get => before2;
        set => before2 = value;
    }

    Gear IEnhanceReinforceModel<Gear>.after
    {
        get => after;
        set => after = value;
    }

    int IEnhanceReinforceModel<Gear>.numGetExp
    {
        get => numGetExp;
        set => numGetExp = value;
    }

    int IEnhanceReinforceModel<Gear>.nunmGetTip
    {
        get => nunmGetTip;
        set => nunmGetTip = value;
    }

    int IEnhanceReinforceModel<Gear>.numNeedCrenn
    {
        get => numNeedCrenn;
        set => numNeedCrenn = value;
    }

    bool IEnhanceReinforceModel<Gear>.isEnoughCrenn
    {
        get => isEnoughCrenn;
        set => isEnoughCrenn = value;
    }

    System.Action IEnhanceReinforceModel<Gear>.actReinforceFinished
    {
        get => actReinforceFinished;
        set => actReinforceFinished = value;
    }

    System.Action IEnhanceReinforceModel<Gear>.actBefore
    {
        get => actBefore;
        set => actBefore = value;
    }

    System.Action<Gear> IEnhanceReinforceModel<Gear>.actMaterialDetail
    {
        get => actMaterialDetail;
        set => actMaterialDetail = value;
    }

    System.Action IEnhanceReinforceModel<Gear>.actAdd
    {
        get => actAdd;
        set => actAdd = value;
    }

    System.Action IEnhanceReinforceModel<Gear>.actReinforce
    {
        get => actReinforce;
        set => actReinforce = value;
    }

    System.Action IEnhanceReinforceModel<Gear>.actReturn
    {
        get => actReturn;
        set => actReturn = value;
    }

    /// <summary>
    /// Lazy: the pairs are built on enumeration, from the list that was current when the property
    /// was read.
    /// </summary>
    IEnumerable<(Gear unit, int amount)> IEnhanceReinforceModel<Gear>.Chosen =>
        materials.Select(m => (m.gear, m.amount));

    /// <summary>
    /// Units come from amount, not from the gear's numUse; no materials give an empty array.
    /// </summary>
    public GearAmountStruct[] GetMaterialAmounts() =>
        [.. materials.Select(m => new GearAmountStruct { gear_id = m.gear.id, amount = m.amount })];

    /// <summary>
    /// SetLocked is an interface member, reachable only through the cast.
    /// </summary>
    public void SetGearFavorite(uint gearId, bool favorite) =>
        ((IEnhanceReinforceModel<Gear>)this).SetLocked(gearId, favorite);

    /// <summary>
    /// The shared reset is given no probability, so the old chance is cleared here.
    /// </summary>
    void IEnhanceReinforceModel<Gear>.Reset(Gear now, Gear lastShown, Gear preview)
    {
        IEnhanceReinforceModel<Gear>.ResetTarget(this, now, lastShown, preview);
        numProbability = 0;
    }

    /// <summary>
    /// Assigns a new list instead of emptying the old one, so a holder of the old list keeps its
    /// entries.
    /// </summary>
    void IEnhanceReinforceModel<Gear>.ClearMaterials() => materials = [];

    uint IEnhanceReinforceModel<Gear>.IdOf(Gear unit) => unit.id;

    bool IEnhanceReinforceModel<Gear>.IsLocked(Gear unit) => unit.isLocked;

    void IEnhanceReinforceModel<Gear>.Lock(Gear unit, bool locked) => unit.isLocked = locked;

    public bool ContainsLocked => IEnhanceReinforceModel<Gear>.AnyLocked(this);

    public bool IsSelected(uint id) => IEnhanceReinforceModel<Gear>.Chooses(this, id);

    /// <summary>
    /// Leaves numProbability alone; ApplyMaterial sets it separately afterwards.
    /// </summary>
    public void SetFigures(int exp, int tip, int crenn, bool enoughCrenn) =>
        IEnhanceReinforceModel<Gear>.SetFigures(this, exp, tip, crenn, enoughCrenn);
}
