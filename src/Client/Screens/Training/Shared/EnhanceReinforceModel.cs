using System;
using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// What the weapon and the gear enhancement screens' models hold alike: the target now (before), the last preview
/// shown (before2) and the target with the chosen materials (after), what the materials bring and cost, and the
/// screen's callbacks. Each model keeps its materials in its own list, under its own kind's name, so that list (and
/// the gear model's skill chance) follows the callbacks, where a model written alone would hold it right after the
/// preview.
/// </summary>
public abstract class EnhanceReinforceModel<TUnit> : ViewModel
    where TUnit : ViewModel
{
    public TUnit before;
    public TUnit before2;
    public TUnit after;
    public int numGetExp;
    public int nunmGetTip;
    public int numNeedCrenn;
    public bool isEnoughCrenn;
    public Action actReinforceFinished;
    public Action actBefore;
    public Action<TUnit> actMaterialDetail;
    public Action actAdd;
    public Action actReinforce;
    public Action actReturn;

    /// <summary>The chosen materials in the order chosen, each with its units.</summary>
    public abstract IEnumerable<(TUnit unit, int amount)> Chosen { get; }

    public bool ContainsLocked => Chosen.Any(m => IsLocked(m.unit));

    /// <summary>Some chosen material is this piece.</summary>
    public bool IsSelected(uint id) => Chosen.Any(m => IdOf(m.unit) == id);

    /// <summary>The lock mark on the target and on every material of that piece; the last preview keeps its own.</summary>
    public void SetLocked(uint id, bool locked)
    {
        if (before is { } now && IdOf(now) == id)
            Lock(now, locked);
        if (after is { } preview && IdOf(preview) == id)
            Lock(preview, locked);
        foreach (var (unit, _) in Chosen)
            if (IdOf(unit) == id)
                Lock(unit, locked);
    }

    protected abstract uint IdOf(TUnit unit);

    protected abstract bool IsLocked(TUnit unit);

    protected abstract void Lock(TUnit unit, bool locked);

    /// <summary>The screen's five taps, bound by its main state while it is current.</summary>
    public void Bind(Action onBefore, Action<TUnit> onMaterialDetail, Action onAdd, Action onReinforce, Action onReturn)
    {
        actBefore = onBefore;
        actMaterialDetail = onMaterialDetail;
        actAdd = onAdd;
        actReinforce = onReinforce;
        actReturn = onReturn;
    }

    public void Unbind()
    {
        actBefore = actAdd = actReinforce = actReturn = null;
        actMaterialDetail = null;
    }

    /// <summary>
    /// The target as it is stored (<paramref name="now"/>, its copy as the last preview, and <paramref name="preview"/>
    /// read again), no materials and nothing to pay.
    /// </summary>
    public virtual void Reset(TUnit now, TUnit lastShown, TUnit preview)
    {
        before = now;
        before2 = lastShown;
        after = preview;
        ClearMaterials();
        SetFigures(0, 0, 0, true);
    }

    /// <summary>What the chosen materials bring and cost, and whether the player holds that Crenn.</summary>
    public void SetFigures(int exp, int tip, int crenn, bool enoughCrenn)
    {
        numGetExp = exp;
        nunmGetTip = tip;
        numNeedCrenn = crenn;
        isEnoughCrenn = enoughCrenn;
    }

    protected abstract void ClearMaterials();
}
