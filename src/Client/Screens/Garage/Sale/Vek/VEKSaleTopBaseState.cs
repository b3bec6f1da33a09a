using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The weapon sale at rest: taps choose weapons (a stacked one through the amount picker), Sort and Sell move on,
/// a hold opens a weapon's detail, and Return leaves the sale. Its events are bound on every entry and cleared on
/// exit; the selection modal's handle is kept past the exit for the sort setter.
/// </summary>
public abstract class VEKSaleTopBaseState<P> : CHFSM.State<P>
    where P : class, VEKSaleTopBaseStateParameter
{
    /// <summary>The amount picker sits above every modal of the sale.</summary>
    public const UIViewPriority QuantityPriority = UIViewPriority.Modal + 1;

    public P parameter;
    public UIView.Handler<ModalSellUIView> modalSellUIView;
    public UIView.Handler<ModalSellItemUIView> modalSellItemUIView;

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnReturn();

    public abstract void ToSaleConfirmState();

    public abstract void ToSortState();

    public abstract void ToVEKDetailState(uint vekId);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalSellUIView = parameter.modalSellUIView;
        var view = modalSellUIView?.view;
        if (!parameter.isEntry)
        {
            if (parameter.modalSellConfirmListUIView?.view is { } list)
                list.sceneObject.SetActive(false);
            if (view)
                view.SetContaintsTouchEnable(true);
        }
        if (view)
            Bind(view);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (modalSellUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actReturn = null;
            model.actSort = null;
            model.actOk = null;
            model.actSelect = null;
            model.actSelectStackableVek = null;
            model.actReset = null;
            model.actLongPressVek = null;
        }
        UIUtils.DestroyUIView(ref modalSellItemUIView);
        parameter = null;
    }

    /// <summary>The sort state's setter: the modal takes a copy of the model and lists again, the choice first.</summary>
    public void SetFilterAndSort(VEKSortModel sortModel)
    {
        if (modalSellUIView?.view is not { } view)
            return;
        view.viewModel.vekSortModel.Clone(sortModel);
        view.viewModel.Sort();
        view.SetIcon();
        view.SetNum();
        view.SetSortInfo();
    }

    /// <summary>Opens the amount picker for one stacked weapon, starting at the amount chosen so far.</summary>
    public void OpenVEKSaleQuantityInputModal(VEK vekModel, System.Action<int> onOk, System.Action onBack)
    {
        UIUtils.DestroyUIView(ref modalSellItemUIView);
        modalSellItemUIView = OutGamePooledView.Add<ModalSellItemUIView>(QuantityPriority);
        if (modalSellItemUIView?.view is not { } picker)
        {
            onBack?.Invoke();
            return;
        }
        var chosen = modalSellUIView.view.viewModel.sellInfoList.Find(entry => entry.id == vekModel.id);
        var model = picker.viewModel;
        model.Initialize(vekModel, chosen?.amount ?? 0);
        model.actOk = () =>
            UIUtils.SafeContaintsOutUIView<ModalSellItemUIView, ModalSellItem>(modalSellItemUIView, () =>
            {
                var amount = model.numSell;
                UIUtils.DestroyUIView(ref modalSellItemUIView);
                onOk?.Invoke(amount);
            });
        model.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalSellItemUIView, ModalSellItem>(modalSellItemUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalSellItemUIView);
                onBack?.Invoke();
            });
        model.actCalculation = () =>
        {
            model.numCrenn = GameDataUtils.GetVEKSellGainCrenn(vekModel.id, model.numSell);
            model.numTip = GameDataUtils.GetVEKSellGainTip(vekModel.id, model.numSell);
            picker.SetNum();
        };
        picker.Initialize();
        picker.ContaintsIn();
    }

    private void Bind(ModalSellUIView view)
    {
        var model = view.viewModel;
        model.actReturn = () => UIUtils.SafeContaintsOutUIView<ModalSellUIView, ModalSell>(modalSellUIView, OnReturn);
        model.actSort = ToSortState;
        model.actOk = ToSaleConfirmState;
        model.actSelect = () =>
        {
            model.UpdateSellInfo();
            view.SetNum();
        };
        model.actSelectStackableVek = tile =>
        {
            var vek = tile.viewModel;
            OpenVEKSaleQuantityInputModal(
                vek,
                amount =>
                {
                    vek.numSell = amount;
                    view.ApplySelectVekAmount(vek, amount);
                    model.UpdateSellInfo();
                    view.SetNum();
                    view.SetContaintsTouchEnable(true);
                },
                () => view.SetContaintsTouchEnable(true)
            );
        };
        model.actReset = () =>
        {
            model.ResetSellInfo();
            view.SetNum();
        };
        model.actLongPressVek = tile => ToVEKDetailState(tile.viewModel.id);
    }
}
