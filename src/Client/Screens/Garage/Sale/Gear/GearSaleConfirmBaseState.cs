using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The list of the gear about to be sold with what they bring. OK asks about rare gear first, then warns when
/// the Crenn would pass the cap, else sells; each way out first slides the list out and hides it.
/// </summary>
public abstract class GearSaleConfirmBaseState<P> : CHFSM.State<P>
    where P : class, GearSaleConfirmBaseStateParameter
{
    public P parameter;
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void ToSaleTopState();

    public abstract void ToOverCrennConfirmState();

    public abstract void ToHighRarityConfirmState();

    public abstract void ToSaleExecuteState();

    public abstract void ToGearDetailState(uint gearId);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalSellConfirmListUIView = parameter.modalSellConfirmListUIView;
        if (modalSellConfirmListUIView?.view is { } list)
        {
            list.sceneObject.SetActive(true);
            if (parameter.isEntry)
            {
                list.viewModel = new ModalSellConfirmList();
                list.viewModel.InitializeForGear(parameter.modalSellUIView.view.viewModel.GetSellGearAmounts());
                list.Initialize();
                list.ContaintsIn();
            }
            else
                list.SetContaintsTouchEnable(true);
            var model = list.viewModel;
            model.actReturn = OnToSaleTopState;
            model.actOk = () =>
            {
                if (model.hasHighRarity())
                    OnToHighRarityConfirmState();
                else if (model.WillOverCrenn())
                    OnToOverCrennConfirmState();
                else
                    OnToSaleExecuteState();
            };
            model.actLongPressGear = tile => ToGearDetailState(tile.viewModel.id);
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (modalSellConfirmListUIView?.view is { } list)
        {
            list.viewModel.actReturn = null;
            list.viewModel.actOk = null;
            list.viewModel.actLongPressGear = null;
        }
        modalSellConfirmListUIView = null;
        parameter = null;
    }

    public void OnToSaleTopState() => Out(ToSaleTopState);

    public void OnToHighRarityConfirmState() => Out(ToHighRarityConfirmState);

    public void OnToOverCrennConfirmState() => Out(ToOverCrennConfirmState);

    public void OnToSaleExecuteState() => Out(ToSaleExecuteState);

    private void Out(System.Action next) =>
        UIUtils.SafeContaintsOutUIView<ModalSellConfirmListUIView, ModalSellConfirmList>(
            modalSellConfirmListUIView,
            () =>
            {
                if (modalSellConfirmListUIView?.view is { } list)
                    list.sceneObject.SetActive(false);
                next();
            }
        );
}
