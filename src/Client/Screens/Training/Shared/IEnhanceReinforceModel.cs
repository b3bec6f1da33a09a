using System;
using System.Collections.Generic;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// What the weapon and the gear enhancement screens' models hold alike, as their shared view and states see it: the
/// target now (before), the last preview shown (before2) and the target with the chosen materials (after), what the
/// materials bring and cost, and the screen's callbacks. Each model declares these as fields of its own, with its
/// materials under its own kind's name right after the preview.
/// </summary>
public interface IEnhanceReinforceModel<TUnit>
    where TUnit : ViewModel
{
    TUnit before { get; set; }

    TUnit before2 { get; set; }

    TUnit after { get; set; }

    int numGetExp { get; set; }

    int nunmGetTip { get; set; }

    int numNeedCrenn { get; set; }

    bool isEnoughCrenn { get; set; }

    Action actReinforceFinished { get; set; }

    Action actBefore { get; set; }

    Action<TUnit> actMaterialDetail { get; set; }

    Action actAdd { get; set; }

    Action actReinforce { get; set; }

    Action actReturn { get; set; }

    /// <summary>The chosen materials in the order chosen, each with its units.</summary>
    IEnumerable<(TUnit unit, int amount)> Chosen { get; }

    uint IdOf(TUnit unit);

    bool IsLocked(TUnit unit);

    void Lock(TUnit unit, bool locked);

    void ClearMaterials();

    bool ContainsLocked { get; }

    /// <summary>Some chosen material is this piece.</summary>
    bool IsSelected(uint id);

    /// <summary>What the chosen materials bring and cost, and whether the player holds that Crenn.</summary>
    void SetFigures(int exp, int tip, int crenn, bool enoughCrenn);

    static bool AnyLocked(IEnhanceReinforceModel<TUnit> model) => model.Chosen.Any(m => model.IsLocked(m.unit));

    static bool Chooses(IEnhanceReinforceModel<TUnit> model, uint id) =>
        model.Chosen.Any(m => model.IdOf(m.unit) == id);

    /// <summary>The lock mark on the target and on every material of that piece; the last preview keeps its own.</summary>
    void SetLocked(uint id, bool locked)
    {
        if (before is { } now && IdOf(now) == id)
            Lock(now, locked);
        if (after is { } preview && IdOf(preview) == id)
            Lock(preview, locked);
        foreach (var (unit, _) in Chosen)
            if (IdOf(unit) == id)
                Lock(unit, locked);
    }

    /// <summary>The screen's five taps, bound by its main state while it is current.</summary>
    void Bind(Action onBefore, Action<TUnit> onMaterialDetail, Action onAdd, Action onReinforce, Action onReturn)
    {
        actBefore = onBefore;
        actMaterialDetail = onMaterialDetail;
        actAdd = onAdd;
        actReinforce = onReinforce;
        actReturn = onReturn;
    }

    void Unbind()
    {
        actBefore = actAdd = actReinforce = actReturn = null;
        actMaterialDetail = null;
    }

    /// <summary>
    /// The target as it is stored (<paramref name="now"/>, its copy as the last preview, and <paramref name="preview"/>
    /// read again), no materials and nothing to pay.
    /// </summary>
    void Reset(TUnit now, TUnit lastShown, TUnit preview) => ResetTarget(this, now, lastShown, preview);

    static void SetFigures(IEnhanceReinforceModel<TUnit> model, int exp, int tip, int crenn, bool enoughCrenn)
    {
        model.numGetExp = exp;
        model.nunmGetTip = tip;
        model.numNeedCrenn = crenn;
        model.isEnoughCrenn = enoughCrenn;
    }

    static void ResetTarget(IEnhanceReinforceModel<TUnit> model, TUnit now, TUnit lastShown, TUnit preview)
    {
        model.before = now;
        model.before2 = lastShown;
        model.after = preview;
        model.ClearMaterials();
        model.SetFigures(0, 0, 0, true);
    }
}
