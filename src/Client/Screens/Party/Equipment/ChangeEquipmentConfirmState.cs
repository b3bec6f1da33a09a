using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// Asks whether a weapon or gear that another character wears may be taken over, naming that character in full.
/// OK and return both play the modal out before the host moves on.
/// </summary>
public abstract class ChangeEquipmentConfirmState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ChangeEquipmentConfirmStateParameter
{
    public P parameter;
    public UIView.Handler<ModalCheckEditUIView> modalCheckEditUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalCheckEditUIView = CreateUIView();
        // Without the question's view it is answered as its return would be, so no item changes hands unasked.
        if (modalCheckEditUIView?.view is not { } view)
        {
            OnReturn();
            return;
        }
        var model = view.viewModel;
        model.iconType = parameter.iconType;
        if (parameter.vek is { } vek)
        {
            model.vek = Unmarked(vek.Clone());
            model.textCharaName = WearerName(vek);
        }
        else
            model.vek = null;
        if (parameter.gear is { } gear)
        {
            model.gear = Unmarked(gear.Clone());
            model.textCharaName = WearerName(gear);
        }
        else
            model.gear = null;
        model.actOk = OnOkClick;
        model.actReturn = OnReturnClick;
        view.Initialize();
        view.ContaintsIn();
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        // As on entry, the question may have no view (its template not loaded): nothing to unbind then.
        if (modalCheckEditUIView?.view is { } view)
        {
            view.viewModel.actOk = null;
            view.viewModel.actReturn = null;
        }
        UIUtils.DestroyUIView(ref modalCheckEditUIView);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public virtual UIView.Handler<ModalCheckEditUIView> CreateUIView() =>
        PooledViews.AddCopy<ModalCheckEditUIView>(parameter.modalCheckEditUIViewPriority);

    /// <summary>The player lets the item move.</summary>
    public abstract void OnOk();

    /// <summary>The player keeps the item where it is.</summary>
    public abstract void OnReturn();

    /// <summary>The change taken into the list's pending slots, then back to the list.</summary>
    protected void ApplyAndReturn(System.Action applyChange)
    {
        applyChange();
        OnReturn();
    }

    public void OnOkClick() =>
        UIUtils.SafeContaintsOutUIView<ModalCheckEditUIView, ModalCheckEdit>(modalCheckEditUIView, OnOk);

    public void OnReturnClick() =>
        UIUtils.SafeContaintsOutUIView<ModalCheckEditUIView, ModalCheckEdit>(modalCheckEditUIView, OnReturn);

    /// <summary>The short name the list showed, or the wearer's full name when the store holds the weapon and knows who wears it.</summary>
    internal static string WearerName(VEK vek) =>
        WearerName(
            vek.equippedCharacterName,
            GameData.instance.veks.TryGetValue(vek.id, out var held) ? held.GetOwner() : null
        );

    internal static string WearerName(Gear gear) =>
        WearerName(
            gear.equippedCharacterName,
            GameData.instance.gears.TryGetValue(gear.id, out var held) ? held.GetOwner() : null
        );

    // A wearer whose row the character table lacks keeps the short name the list showed; an item the list showed
    // unworn carries no name, and the question then names no one.
    private static string WearerName(string shown, GameData.Character wearer) =>
        wearer?.masterCharacter is { } row
            ? CharacterViewModelExtension.GetCharacterFullName(row.ShortName, row.SecondName)
            : shown ?? "";

    private static VEK Unmarked(VEK vek)
    {
        vek.equippedCharacterName = "";
        vek.isEquipped = false;
        vek.isSelected = false;
        return vek;
    }

    private static Gear Unmarked(Gear gear)
    {
        gear.equippedCharacterName = "";
        gear.isEquipped = false;
        gear.isSelected = false;
        return gear;
    }
}
